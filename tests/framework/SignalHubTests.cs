/*
 * Follows one signal through several listeners, owners and hubs, using the list of heard numbers
 * as the record.
 */
using Corvane.SignalHub;

namespace PipFlock.Tests.Framework;

public sealed class SignalHubTests
{
    [Fact]
    public void DroppingAnOwnerEmptiesItsSignalsForEveryoneUnlessANewHubHasForgottenIt()
    {
        using var game = Harness.Empty();
        var hub = new SignalHub();
        object owner = new(), other = new();
        List<int> heard = [];
        hub.Get<Scored>().AddListener(owner, heard.Add);
        hub.Get<Scored>().AddListener(other, heard.Add);
        hub.Get<Scored>().AddListener(null, heard.Add);
        // The same callback was added three times and one is removed here, so 1 is heard twice.
        hub.Get<Scored>().RemoveListener(heard.Add);
        hub.Get<Scored>().Dispatch(1);
        hub.RemoveAllListeners(owner);
        hub.Get<Scored>().Dispatch(2);

        hub.Get<Scored>().AddListener(owner, heard.Add);
        // Creating another hub makes the first forget its owners, so the following removal has no
        // effect and 3 is heard.
        Assert.NotSame(hub.Get<Scored>(), new SignalHub().Get<Scored>());
        hub.RemoveAllListeners(owner);
        hub.Get<Scored>().Dispatch(3);

        Assert.Equal([1, 1, 3], heard);
    }

    private sealed class Scored : ASignal<int>;
}

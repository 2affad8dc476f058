/*
 * Builds a new popup at each call; its close action and its Ok button share one DestroyFunction,
 * which must be added to the popup's node for DestroySelf to remove it.
 */
namespace PipFlock.Economy;

/// <summary>Tells the player that the store cannot be reached.</summary>
public static class NoInternetPopup
{
    public static Node Build()
    {
        var buttons = new DestroyFunction();
        return Kit.Popup("NoInternet", Texts.Get("NoInternet_Title"), buttons.DestroySelf,
            Kit.Picture("icons/no-internet", 300).Swaying(),
            Kit.Label(Texts.Get("NoInternet_Text"), Theme.Body, lines: 2),
            Kit.Button("Ok", Texts.Get("NoInternet_Ok"), buttons.DestroySelf)).Node.Add(buttons, new ExitBackAndroid());
    }
}

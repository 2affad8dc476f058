using PipFlock.Meta;

namespace PipFlock.Economy;

/// <summary>A claim button that flies one life into the counter. It goes, together with its parent, once it is used.</summary>
/// <param name="start">The heart from which the life flies.</param>
/// <param name="livesPage">The page whose count a claim lowers, if any.</param>
public sealed class AddLiveButton(Node start, FreeLivesPage? livesPage = null) : Component
{
    private const string VideoPlacement = "GetExtraLives";

    public Node startPartT => start;

    private static LivesButton lives => LivesButton.Required;

    public void AddNewLiveVideo(SkipItButton? skipItButton)
    {
        if (!lives.RefuseWhenFull())
            AdsGameManager.ShowRewardedVideo(AddNewLiveRV, VideoPlacement, skipItButton);
    }

    public void AddNewLiveRV(bool v)
    {
        if (!v)
            return;
        Dismiss(destroyAfter: 1.2f);
        AddNewLive();
    }

    public void AddNewLive()
    {
        if (lives.RefuseWhenFull())
            return;
        lives.FlyEarnedLife(start.Position, AddLiveNow);
        start.Hide();
        Node.Parent!.Hide().DestroyAfter(2);
    }

    public void AddLiveNow()
    {
        livesPage.OrNull()?.lessOne();
        lives.AddLive();
    }

    /// <summary>Puts away the out-of-lives popup that this button stands in, and no later one.</summary>
    internal void Dismiss(float destroyAfter)
    {
        MenuManager.Required.HideNoLives(false);
        Node.GetInParents<NoLivePopUp>()?.Node.DestroyAfter(destroyAfter);
    }
}

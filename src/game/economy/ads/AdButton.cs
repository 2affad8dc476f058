namespace PipFlock.Economy;

/// <summary>Builds rewarded-video buttons, with their skip-it ticket.</summary>
public static class AdButton
{
    private const float Width = 350;
    private const float Height = 128;

    /// <summary>A button that asks for the video itself and calls back only when the reward is earned.</summary>
    public static FaceButton Create(
        string name, string text, string placement, Action onRewarded, float width = Width, float height = Height) =>
        Create(name, text, skipIt => AdsGameManager.WhenRewarded(placement, skipIt, onRewarded), width, height);

    /// <summary>A button whose handler asks for the video, and passes on the skip-it component that it is given.</summary>
    public static FaceButton Create(
        string name, string text, Action<SkipItButton> onClick, float width = Width, float height = Height)
    {
        var face = Kit.VideoButton(name, text, null, width, height);
        var skipIt = face.Node.Attach(new SkipItButton(face));
        face.Button.Action = () => onClick(skipIt);
        return face;
    }
}

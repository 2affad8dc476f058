namespace PipFlock.Services;

/// <summary>Says what the game stores and where, as this installation is configured.</summary>
public static class PrivacyPage
{
    /// <param name="keepsStatistics">Whether analytics events are recorded.</param>
    /// <param name="hasGameServer">Whether the save records are copied to a game server.</param>
    public static void Show(bool keepsStatistics, bool hasGameServer)
    {
        Popup? page = null;
        page = Stage.Add(Kit.Popup("PrivacyPage", Texts.Get("Privacy_Title"), Close,
            Fact("icons/home", "Privacy_Progress"),
            Fact("icons/podium", keepsStatistics ? "Privacy_Statistics" : "Privacy_NoStatistics"),
            Fact("icons/globe", hasGameServer ? "Privacy_Server" : "Privacy_NoServer"),
            Fact("icons/people", "Privacy_Opponents"),
            Kit.Button("Done", Texts.Get("Menu_GotIt"), Close)));

        void Close() => page?.Node.Destroy();
    }

    private static Sprite Fact(Art icon, string textKey) => Kit.Well(Popup.ContentWidth, 216).Add(
        Kit.Picture(new SlabArt(Tone.Violet, 34) { Lip = 6, Shadow = false }, 112, 106)
            .Pin(Edge.Left, 82, 2).Add(Kit.Picture(icon, 78)),
        Kit.Label(Texts.Get(textKey), Theme.Body.Left() with { Size = 36 }, 600, lines: 4).Pin(Edge.Left, 462));
}

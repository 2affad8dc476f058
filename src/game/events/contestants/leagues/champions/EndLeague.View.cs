/*
 * Builds the league's button and its windows. Create runs the only constructor, which makes the
 * button, the entrance popup and the leaderboard, all hidden until EnterLeague, ShowLeague or a
 * click on the button shows them. The new room's window is built on demand, after a claimed
 * reward. CountDown writes both timer labels made here.
 */
using PipFlock.Meta;
using PipFlock.Meta.Rooms;

namespace PipFlock.Events.Contestants;

// The league's button and its windows.
public sealed partial class EndLeague
{
    private static readonly Tone Accent = Tone.From(Color.Hex(0xd81f55));

    private readonly Node leagueButtonNotification = Kit.Bud().Pin(Edge.TopRight, -14, -10).Hide();
    private readonly Label leagueButtonRank = Kit.Label("", Theme.Outlined(40, Accent), 230).Named("Rank");
    private readonly Label buttonTimer;
    private readonly Popup entrancWindow;
    private Popup? newRoomWindow;

    private EndLeague(MenuManager hub, NewRRScreen rooms)
    {
        (this.hub, this.rooms) = (hub, rooms);
        rooms.League = this;
        leagueButton = Kit.Pressable("LeagueButton", Kit.Slab(Accent, 260, 150, 54), OnClickOpenLeagueLeaderboard).Node.Add(
            Kit.Picture("leagues/champions-icon", 124).At(0, 94).Bobbing(6),
            leagueButtonRank.At(0, 10),
            Kit.Tag("", out buttonTimer, 200).Named("Timer").At(0, -50),
            leagueButtonNotification).Hide().Into(hub.RoomsButtonPlace);
        hub.EffectLayer.Add(Crown);
        // Null stands where the leaderboard passes its close handler; the Start button runs
        // OnClickCloseEntranceWindow.
        entrancWindow = Kit.Popup("ChampionsEntrance", Texts.Get("Champions_Welcome"), Accent, null,
            Kit.Picture("leagues/champions-entrance", Popup.ContentWidth, 520).Add(Kit.Sparkles(700, 440)),
            Kit.Label(Texts.Get("Champions_Welcome_Body"), Theme.Body, lines: 3),
            Kit.Button("Start", Texts.Get("Champions_Start"), OnClickCloseEntranceWindow, width: 440))
            .Add(Kit.ConfettiRain()).Hide();
        // Rows read Standings as they are filled, so it must be recomputed before a Reload. Index
        // 0 is rank 1.
        list = new("List", Popup.ContentWidth, ListHeight, LinePitch, RankBar.Create,
            (bar, index) => bar.UpdateValues(index + 1, Standings[index].Name, Standings[index].Crowns));
        // BuildBoard puts the list into its window, so the list must exist by now. The label comes
        // back through an out parameter because a readonly field can be set only during
        // construction.
        leaderBoardWindow = BuildBoard(out leaderboardTimer).Hide();
        Kit.Layer("ChampionsLeague", Layers.Popup, this, leaderBoardWindow, entrancWindow);
        hub.DebugHack.AddButton(nameof(CheatSetCrown), "Set crowns", CheatSetCrown);
    }

    public Node leagueButton { get; }

    public Node Crown { get; } = new Node("Crown", MenuManager.StarsTrail(), Kit.Picture("icons/crown", 150)).Hide();

    public static EndLeague Create(MenuManager hub, NewRRScreen rooms) => new(hub, rooms);

    /// <summary>
    /// Withdraw has already stored the end of the league when this opens; the Enter button
    /// completes the exit through ExitLeague.
    /// </summary>
    private void ShowNewRoom(RoomSOS room) => newRoomWindow = Kit.Popup("NewRoom", Texts.Get("Champions_NewRoom"), null,
        Kit.Box("Picture", Popup.ContentWidth, 620, Kit.Rays(720), Kit.Picture(new RoomArt(room.roomTemplate, 1), 640).Bobbing()),
        Kit.Label(RoomSOS.Localised(room.roomName), Theme.Heading),
        Kit.Label(Texts.Get("Champions_NewRoom_Body"), Theme.Body),
        Kit.Button("Enter", Texts.Get("Champions_NewRoom_Enter"), OnClickEnterNewRoom, width: 440)).Into(this);
}

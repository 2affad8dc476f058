/*
 * Builds one contestant's column once, from its index, and redresses it for each phase. The sky
 * calls Setup before it shows a phase, then ShowStreak, Wear and Fly as the ranking changes. The
 * lane knows nothing of wins as heights: the sky works a height out, and Fly tweens the balloon to
 * it.
 */
using PipFlock.Meta;

namespace PipFlock.Events.Contestants;

/// <summary>One contestant of cloud conquest: a face and a name on the ground, and a balloon above them.</summary>
public sealed class SpaceMissionLane : Component
{
    private const float FaceSize = 100;
    private const float TrackHeight = 700;

    private readonly bool isPlayer;
    private readonly Node BalloonAnchor;
    private readonly Sprite BalloonIcon = Kit.Picture(null, 144, 216);
    private readonly Node StreakBubble;
    private readonly Label StreakText;
    private readonly Label NameText;
    /// <summary>
    /// Null in the player's lane, whose face is a PlayerAvatarController and is not redrawn from
    /// the name in Setup.
    /// </summary>
    private readonly SeededAvatarController? botFace;

    public SpaceMissionLane(int index)
    {
        isPlayer = index == Roster.Player;
        NameText = Kit.Label("", Theme.Outlined(30, isPlayer ? Tone.Green : null) with { Wraps = false }, 150)
            .Named("Name").At(0, -468);
        botFace = isPlayer ? null : SeededAvatarController.Create(FaceSize);
        SceneObject face = botFace ?? (SceneObject)PlayerAvatarController.Create(FaceSize);
        StreakBubble = Kit.Tag("", out StreakText, 66, tone: isPlayer ? Tone.Green : null).Named("Streak").Scaled(1.2f).At(0, 46);
        BalloonAnchor = Kit.Box("Balloon", 144, 216, BalloonIcon, StreakBubble).Bobbing(10, 2 + index * 0.23f);
        ArrivedLabel = new Node("Arrived", Kit.Tag(Texts.Get("CC_Arrived"), out _, 150, tone: Tone.Rose)).At(0, 190);
        var track = Kit.Well(124, TrackHeight, Color.White.WithAlpha(isPlayer ? 0.45f : 0.16f), 62).At(0, -100);
        new Node($"Lane{index}", this, track, face.At(0, -394), NameText, new Node("Air", BalloonAnchor).At(0, 22), ArrivedLabel);
    }

    public Node ArrivedLabel { get; }

    public void Setup(int phase, string name, float width)
    {
        // A flight left over from an earlier opening would go on moving the balloon.
        BalloonAnchor.KillTweens();
        BalloonIcon.Art = $"cloud/balloon-{(isPlayer ? "player" : "bot")}-{phase}";
        NameText.Sized(width, NameText.Node.Size.Y).Text = RankedRow.Caption(name);
        botFace?.UpdateAvatar(name);
        ArrivedLabel.Hide();
    }

    public void ShowStreak(int wins)
    {
        // The sky also passes 0 for the winner, to take its bubble away.
        StreakBubble.Show(wins > 0);
        StreakText.Text = $"{wins}";
    }

    /// <summary>Pins the leader's medal to this lane's face.</summary>
    public void Wear(Sprite medal) => medal.Into(this).At(46, -366);

    /// <param name="from">Where the balloon is now, unless given.</param>
    public Tween Fly(float? from, float to, float seconds)
    {
        BalloonAnchor.KillTweens();
        // A flight of no length starts at its goal, so Fly(640, 640, 0) puts the balloon at 640 at
        // once. A timed flight without a given start carries on from the present height.
        float start = seconds > 0 ? from ?? BalloonAnchor.AnchoredPosition.Y : to;
        return BalloonAnchor.At(0, start).Tween(start, to, seconds, height => BalloonAnchor.At(0, height));
    }
}

namespace PipFlock.Meta;

/// <summary>One level on the saga map: its pedestal and number, and the gift, flags and badge that may stand by it.</summary>
public sealed class SagaStage : Component
{
    private const float PedestalSize = 240;
    private const float GiftSize = 190;

    // The pin's head is a ring 68 wide in a picture 128 wide, its middle 14 above the picture's.
    private const float PinSize = 170;
    private const float FaceSize = PinSize * 68 / 128;
    private const float FaceRise = PinSize * 14 / 128;
    // The tag is small, so the widest name that the profile takes may shrink further than most labels to fit whole.
    private const float OwnerTagWidth = 240;
    private const float OwnerMinScale = 0.4f;

    private readonly Sprite currentPedestal = Kit.Picture("saga/stage-current", PedestalSize);

    private SagaStage(int number)
    {
        StageNumber = number;
        int outward = SagaRoute.Side(number);
        label = Kit.Label($"{number}", Theme.Outlined(68), 140).At(0, 4);
        var ownerTag = Kit.Tag("", out var owner, OwnerTagWidth).Named("Owner").At(0, PinSize / 2 + 18);
        owner.Style = owner.Style with { MinScale = OwnerMinScale };
        loading = new SagaTrail(number).OnNode("Trail");
        current = new Node("Current",
            Kit.Picture("fx/glow", 400).Tinted(Color.White.WithAlpha(0.8f)).Pulsing(1.15f, 1.8f),
            currentPedestal,
            Kit.Picture("saga/pin", PinSize).Named("Pin").PivotAt(Edge.Bottom).At(0, 48).Bobbing(18, 1.3f).Add(Portrait(owner), ownerTag))
            .SpringingIn().Hide();
        gift = Gift("Gift", Kit.Picture("rewards/gift-normal-top", GiftSize)).At(-outward * 205, -10).Swaying();
        giftOpen = Gift("OpenGift", Kit.Picture("rewards/gift-normal-top", GiftSize).Turned(-24).At(34, 26))
            .At(-outward * 205, -10);
        EpisodeRaceStartFlags = [Flag("saga/flag-start", -1), Flag("saga/flag-start", 1)];
        EpisodeRaceEndFlag = Flag("saga/flag-finish", outward);
        firstTry = Kit.Picture("saga/first-try", 116).At(outward * 104, -52).Hide().Node;
        new Node($"Stage{number}", [
            this, .. EpisodeRaceStartFlags, EpisodeRaceEndFlag, next, hard, superHard, current, passed, label,
            gift, giftOpen, firstTry, confi,
        ]).At(SagaRoute.Place(number).OnCanvas());
    }

    public int StageNumber { get; }
    public Label label { get; }

    /// <summary>The trail to the next stage. It lies under all stages, so the map mounts it.</summary>
    public SagaTrail loading { get; }

    public Node next { get; } = Kit.Picture("saga/stage-next", PedestalSize).Node;
    public Node current { get; }
    public Node passed { get; } = Kit.Picture("saga/stage-passed", PedestalSize).Hide().Node;
    public Node hard { get; } = Kit.Picture("saga/stage-hard", PedestalSize).Hide().Node;
    public Node superHard { get; } = Kit.Picture("saga/stage-super-hard", PedestalSize).Hide().Node;
    public Node gift { get; }
    public Node giftOpen { get; }
    public Node firstTry { get; }
    public Node confi { get; } = Kit.Confetti(0.7f).Hide().Node;
    public IReadOnlyList<Node> EpisodeRaceStartFlags { get; }
    public Node EpisodeRaceEndFlag { get; }

    internal static SagaStage Create(int number) => new(number);

    internal void ShowDifficulty(LevelDifficulty difficulty)
    {
        if (difficulty == LevelDifficulty.Normal)
            return;
        bool super = difficulty == LevelDifficulty.Superhard;
        (super ? superHard : hard).Show();
        currentPedestal.Art = super ? "saga/stage-super-hard-lit" : "saga/stage-hard-lit";
        Log.Info($"Saga Level {StageNumber}{(super ? "is Super hard" : "is hard")}");
    }

    /// <summary>The player's own avatar in the pin's ring, which stands in for its frame, and their name on a tag above.</summary>
    private static Node Portrait(Label owner)
    {
        var avatar = PlayerAvatarController.Create(FaceSize * 128 / 112, owner);
        avatar.Frame.Hide();
        return Kit.Box("Portrait", FaceSize, FaceSize, avatar).Clipped(FaceSize / 2).At(0, FaceRise);
    }

    private static Node Gift(string name, Sprite lid) =>
        Kit.Picture("rewards/gift-normal-base", GiftSize).Named(name).Add(lid).Hide().Node;

    /// <summary>A flag planted beside the pedestal, flying away from it.</summary>
    private static Node Flag(Art picture, int side)
    {
        var flag = Kit.Picture(picture, 180).PivotAt(new Vector2(side > 0 ? 0.21f : 0.79f, 0.1f)).At(side * 112, 10).Hide();
        flag.MirrorX = side < 0;
        return flag.Node;
    }
}

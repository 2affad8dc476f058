namespace PipFlock.Board;

/// <summary>The look of the link markers, apart from the link's own colour.</summary>
/// <param name="Glow">The opacity of the halo under a linked piece.</param>
public sealed record MarkerStyle(Color Rim, float Glow)
{
    public static MarkerStyle Default { get; } = new(Color.White, 0.5f);
    public static MarkerStyle Dark { get; } = new(Color.Hex(0xd9d2ff), 0.6f);
    public static MarkerStyle Colored { get; } = new(Color.White, 0.9f);
}

/// <summary>A stretch of the link. It runs along its node's z axis and is one unit long at scale 1.</summary>
public sealed class LinkSegment : Component
{
    /// <summary>Covers only the far end, so that it touches what the finger points at and not what lies beside the way.</summary>
    public Collider Tip { get; } = Collider.Box(new Vector2(0.1f, 0.15f)).OnNode("Tip").At(new Vector3(0, 0, 0.925f));

    public float Length => Node.LocalScale.Z;
}

/// <summary>Draws the link: a marker on each piece, a segment between neighbours, and a last one towards the finger.</summary>
public sealed class TouchMarkersManager : Component
{
    private const float LongestSegment = 1.4f;
    private const float RimWidth = 0.27f;
    private const float CoreWidth = 0.17f;

    private readonly List<Node> BallMarkers = [];
    private readonly List<LinkSegment> LinkMarkers = [];
    private Node? fingerEnd;
    private Node? halos;

    public static TouchMarkersManager? Instance => LiveInstance<TouchMarkersManager>.Value;

    public Node ContainerGO { get; } = new Node("Container").Hide();

    /// <summary>The segment from the newest piece to the finger.</summary>
    public LinkSegment? ActiveLink { get; private set; }

    /// <summary>Markers made from now on look like this; <see cref="ClearMarkers"/> does away with the old ones.</summary>
    public MarkerStyle Style { get; set; } = MarkerStyle.Default;

    /// <inheritdoc cref="Style"/>
    public Color LinkColor { get; set; } = Color.White;

    public static void ShowTouchLinkMarker(Vector3 fromPos, Vector3 toPos, Node marker)
    {
        var way = (toPos - fromPos).XZ();
        marker.LocalScale = new Vector3(1, 1, Math.Min(way.Length(), LongestSegment));
        marker.LocalAngles = new Vector3(0, float.RadiansToDegrees(MathF.Atan2(way.X, way.Y)), 0);
        marker.Position = fromPos;
    }

    public void UpdateTouchMarker(bool isTouchDown, List<BallManager> link, Vector3 dragPos)
    {
        ContainerGO.SetActive(isTouchDown && link.Count > 0);
        if (!ContainerGO.ActiveSelf)
            return;
        UpdateBallMarker(link);
        UpdateLinkMarker(link, dragPos);
    }

    public void ClearMarkers()
    {
        ContainerGO.DestroyChildren();
        BallMarkers.Clear();
        LinkMarkers.Clear();
        (ActiveLink, fingerEnd, halos) = (null, null, null);
    }

    /// <summary>Lights up, for as long as the link shows, a piece that its square will take.</summary>
    public void AddHalo(BallManager ball) => (halos ??= new Node("Halos").Into(ContainerGO)).Add(
        Sprite.Create("board/link-glow", 1.5f).Tinted(LinkColor.Lighter(0.6f)).Sorted(BoardOrder.Link)
            .At(ball.Position).FadingIn());

    public void ClearHalos() => halos?.DestroyChildren();

    protected override void OnCreate()
    {
        LiveInstance<TouchMarkersManager>.Value = this;
        this.Add(ContainerGO);
    }

    private void UpdateBallMarker(List<BallManager> link)
    {
        while (BallMarkers.Count < link.Count)
            BallMarkers.Add(NewBallMarker().Into(ContainerGO));
        for (int i = 0; i < BallMarkers.Count; i++)
        {
            if (BallMarkers[i].Show(i < link.Count).ActiveSelf)
                BallMarkers[i].At(link[i].Position).LocalScale = link[i].Node.LocalScale;
        }
    }

    private void UpdateLinkMarker(List<BallManager> link, Vector3 dragPos)
    {
        while (LinkMarkers.Count < link.Count)
            LinkMarkers.Add(NewSegment().Into(ContainerGO));
        for (int i = 0; i < LinkMarkers.Count; i++)
        {
            if (LinkMarkers[i].Show(i < link.Count).Node.ActiveSelf)
                ShowTouchLinkMarker(link[i].Position, i + 1 < link.Count ? link[i + 1].Position : dragPos, LinkMarkers[i].Node);
        }

        ActiveLink = LinkMarkers[link.Count - 1];
        fingerEnd ??= NewFingerEnd().Into(ContainerGO);
        fingerEnd.At(ActiveLink.Node.ToWorld(Vector3.UnitZ));
    }

    private Node NewBallMarker() => new("BallMarker",
        Sprite.Create("board/link-glow", 1.3f).Tinted(LinkColor.WithAlpha(Style.Glow)).Sorted(BoardOrder.Link),
        Sprite.Create("board/link-ring", 0.98f).Tinted(Style.Rim).Sorted(BoardOrder.LinkRing).At(new Vector3(0, 0, 0.015f)));

    private LinkSegment NewSegment()
    {
        var segment = new LinkSegment();
        return segment.OnNode().Add(Band(RimWidth, Style.Rim, 1), Band(CoreWidth, LinkColor, 2), segment.Tip);

        static Plain Band(float width, Color color, int layer) =>
            new Plain(color).OnNode("Band").Sized(width, 1).At(new Vector3(0, 0, 0.5f)).Sorted(BoardOrder.Link + layer);
    }

    private Node NewFingerEnd() => new("FingerEnd",
        Sprite.Create("fx/dot", RimWidth * 1.35f).Tinted(Style.Rim).Sorted(BoardOrder.Link + 1),
        Sprite.Create("fx/dot", CoreWidth * 1.5f).Tinted(LinkColor).Sorted(BoardOrder.Link + 2));
}

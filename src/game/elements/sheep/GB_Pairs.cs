/*
 * Bursts neighbouring sheep at the end of a turn and previews where a link will take its sheep.
 * BlastAllConnectedPairs collects every sheep that touches another, and BlastPair swells each one
 * before its blast. The preview uses a fixed pool of markers, made shortly after the start, which
 * RecalculatePairsPreview places afresh for each link it is given.
 */
namespace PipFlock.Elements;

/// <summary>Sheep: they join any link and are herded to its end. Two side by side burst at the end of the turn.</summary>
public sealed class GB_Pairs : ElementHandler
{
    private const float SwellTime = 0.5f;
    private const float StepTime = 1.2f;
    private const float PreviewDelay = 0.2f;

    /// <summary>The markers that show where the sheep of the link being drawn will stand.</summary>
    public List<Node> pairsPreviewList { get; } = [];

    public bool BlastAllConnectedPairs()
    {
        // Each match yields both sheep, so a row A, B, C gives A and B twice or more. Distinct
        // leaves one burst for each.
        var bursting = PiecesOf(PlayerType.Sheep)
            .SelectMany(sheep => GB.GetFourNaighbours(sheep).Where(IsSheep).SelectMany(other => new[] { sheep, other }))
            .Distinct().ToList();
        bursting.ForEach(BlastPair);
        return FinishStep(bursting.Count > 0, StepTime, () => GB.donePairs = true);
    }

    /// <summary>
    /// Sheep fill the link from its end backwards. In a link of five with sheep at indexes 1 and 3,
    /// the markers go to 4 and 3. An empty link hides them all.
    /// </summary>
    public void RecalculatePairsPreview(List<BallManager> link)
    {
        int shown = 0;
        for (int i = 0; i < link.Count && shown < pairsPreviewList.Count; i++)
        {
            // A sheep that is last and the only one is already where it would end, so it gets no
            // marker.
            bool staysPut = shown == 0 && i == link.Count - 1;
            if (!IsSheep(link[i]) || staysPut)
                continue;
            pairsPreviewList[shown].Show().Position = link[link.Count - 1 - shown].Node.Position;
            shown++;
        }

        for (; shown < pairsPreviewList.Count; shown++)
            pairsPreviewList[shown].Hide();
    }

    protected override void OnStart() => StartRoutine(DelayedStart());

    private static bool IsSheep(BallManager piece) => piece.CurBallType == PlayerType.Sheep;

    private IEnumerable<Wait> DelayedStart()
    {
        yield return Wait.Seconds(PreviewDelay);
        InitializePairsPreviewList();
    }

    private void InitializePairsPreviewList()
    {
        for (int i = Math.Max(Level.maxPairsOnBoard, GB.GetTypeCounterOnBoard(PlayerType.Sheep)); i > 0; i--)
        {
            var pairsPreview = ElementArt.Sprite("sheep-preview", BoardOrder.Flying, 0.8f).Add(new Sway(0.7f) { Swell = 0.07f });
            pairsPreviewList.Add(pairsPreview.Hide().Into(this).Node);
        }
    }

    private void BlastPair(BallManager ball)
    {
        // A sheep that another effect has taken gets no burst here, though it still counts as
        // acting in this step.
        if (ball.willBeBlast)
            return;
        ball.View<Pairs>().DoConnectAnim(SwellTime);
        Sound?.PlaySheepEvent();
        ball.After(SwellTime, () =>
        {
            Sound?.PlayBombPopEvent();
            Blasts.Explosion(ball.Position, 1.5f, Color.Hex(0xffb3d9));
            // Pieces without a Pairs view pass this test too, as null does not match the pattern.
            HitUnmarked(GB.GetEightNaighbours(ball).Where(near => near.Node.Get<Pairs>() is not { connected: true }));
            GB.Hit(ball, 0);
        });
    }
}

namespace PipFlock.Meta;

public sealed partial class NewSagaMap
{
    /// <summary>The room under the lowest stage, which keeps it clear of the play button.</summary>
    private const float BottomPadding = 440;

    /// <summary>The view reaches this far above the screen, which lifts the last passed stage over the play button.</summary>
    private const float Overhang = 100;

    private readonly Node scrollContent = new("Content");
    private readonly ScrollView scrollView;

    private NewSagaMap() =>
        scrollView = ScrollView.Create("SagaMap", Axis.Vertical, scrollContent)
            .PivotAt(Edge.Top).Fill(0, -Overhang, 0, 0).Add(this, TopShade());

    public static NewSagaMap Create() => new();

    /// <summary>Keeps the top bar readable over pale ground.</summary>
    private static Sprite TopShade() =>
        Kit.Picture(new GradientArt(Tone.Night.Body.WithAlpha(0.4f), Tone.Night.Body.WithAlpha(0)), Screen.Width, 260)
            .Pin(Edge.Top, 0, -Overhang - 130);

    private void LayOut()
    {
        int first = Math.Max(1, Stages[0].StageNumber), last = Stages[^1].StageNumber;
        float top = (last + 1.5f) * SagaRoute.Pitch, bottom = (first - 0.5f) * SagaRoute.Pitch - BottomPadding;
        scrollContent.Sized(Screen.Width, top - bottom).Add(new Node("Land",
            // A few rows more than the content covers, for a drag beyond its ends.
            SagaScenery.Build(first - 4, last + 4),
            new Node("Trails", [.. Stages.Select(stage => stage.loading)]),
            new Node("Stages", [.. Stages])).Pin(Edge.Top, 0, -top));
    }
}

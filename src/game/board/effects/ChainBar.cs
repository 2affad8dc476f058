using System.Runtime.InteropServices;

namespace PipFlock.Board;

/// <summary>
/// Two lights in the link's colour that run up the plate's rim, one on each side, and meet at a star when the link is
/// long enough for a power-up.
/// </summary>
public sealed class ChainBar : Component
{
    /// <summary>The fill at which the two lights meet.</summary>
    public const float Full = 1 / 2.8f;

    private const float Width = 0.13f;
    private const float FillSeconds = 0.2f;
    private const int CornerSteps = 6;

    /// <summary>Both lights are one line, so that no seam shows where they start.</summary>
    private readonly Line light =
        new Line(Width) { OutlineWidth = 0.03f, OutlineColor = Color.White }.OnNode("Light").Sorted(BoardOrder.Cell);

    private readonly Sprite star = Sprite.Create(null, 0.8f).Named("Star").Sorted(BoardOrder.Effects);
    private readonly List<Vector2> lit = [];
    private readonly Art emptyStar = Art.Svg("board/chain-star-empty"), fullStar = Art.Svg("board/chain-star");
    private Route? rim;
    private Tween? filling;

    private ChainBar()
    {
    }

    public float Fill { get; private set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// The shimmer of a bar that is ready: its speed (0 is none), how much colour is left at its peak, and its fineness.
    /// </summary>
    public (float TimeScale, float Visibility, float Scale) Shimmer { get; set; } = (0, 1, 15);

    public static ChainBar Build()
    {
        var bar = new ChainBar();
        return bar.OnNode().Add(bar.light, bar.star).Hide();
    }

    /// <summary>Lays the bar along the rim of a board of so many cells.</summary>
    public void Surround(int columns, int rows)
    {
        var half = new Vector2(columns, rows) / 2 + new Vector2(PlateArt.Padding);
        List<Vector3> points = [new(0, 0, -half.Y)];
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            var centre = (half - new Vector2(PlateArt.Radius)) * new Vector2(1, side);
            for (int step = 0; step <= CornerSteps; step++)
                points.Add((centre + Vectors.Direction((side - 1) * 45 + 90f * step / CornerSteps) * PlateArt.Radius).OnGround());
        }

        points.Add(new Vector3(0, 0, half.Y));
        rim = new Route(points, curved: false);
        star.At(points[^1] + new Vector3(0, 0, 0.12f));
    }

    public void FillTo(float fill) => Glide(fill).Node.Show();

    public void Drain()
    {
        if (Node.ActiveSelf)
            Glide(0).filling!.OnComplete(() => this.Hide());
    }

    protected override void OnLateUpdate()
    {
        float wave = MathF.Abs(MathF.Sin((float)(Clock.Time % 1000) * Shimmer.TimeScale * Shimmer.Scale / 12));
        bool ready = Shimmer.Visibility < 1;
        light.Color = Color.Lighter((1 - Shimmer.Visibility) * wave);
        light.Width = Width * (ready ? 1.25f + 0.25f * wave : 1);
        star.Scaled(ready ? 1.3f + 0.15f * wave : 0.8f).Art = ready ? fullStar : emptyStar;
    }

    private ChainBar Glide(float fill)
    {
        filling?.Kill();
        filling = this.Tween(Fill, fill, FillSeconds, Trace);
        return this;
    }

    private void Trace(float fill)
    {
        Fill = fill;
        Node.Alpha = Math.Min(1, fill / Full * 12);
        float left = Math.Min(1, fill / Full) * rim!.Length;
        lit.Clear();
        for (int i = 0; i < rim.Samples.Count - 1 && left > 0; i++)
        {
            lit.Add(rim.Samples[i].XZ());
            left -= Vector3.Distance(rim.Samples[i], rim.Samples[i + 1]);
        }

        lit.Add(rim.At(fill / Full).XZ());
        lit.Reverse();
        for (int i = lit.Count - 2; i >= 0; i--)
            lit.Add(lit[i] * new Vector2(-1, 1));
        light.SetPoints(CollectionsMarshal.AsSpan(lit));
    }
}

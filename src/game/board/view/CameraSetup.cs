namespace PipFlock.Board;

/// <summary>Frames the board and chooses the scenery behind it.</summary>
public sealed class CameraSetup : Component
{
    public const string DarkModeKey = "PlayerSkin";

    /// <summary>Screen units from the screen's middle down to the board's, which leaves the top to the goal bar.</summary>
    private const float Drop = 80;

    private const float Height = 33.5f;
    private const float FieldOfView = 24.3f;
    private const float SizeStep = 0.2f;

    /// <summary>The sceneries take turns as the player goes on; the last one serves the first levels.</summary>
    private static readonly (Color Color, string Picture)[] Sceneries =
    [
        (Color.Hex(0x9cc4f5), "board/background-snow"),
        (Color.Hex(0x6fdcf2), "board/background-beach"),
        (Color.Hex(0xd9a8f0), "board/background-blossom"),
        (Color.Hex(0xffb27a), "board/background-autumn"),
        (Color.Hex(0x62bdf6), "board/background-meadow"),
    ];

    private readonly Sprite backdrop = new() { KeepAspect = false };
    private readonly Sprite plate = Sprite.Create(null, 1).Named("Plate").Sorted(BoardOrder.Plate);
    private Vector2 cells;

    private CameraSetup()
    {
    }

    public Camera Camera { get; } = new Camera { Orthographic = false, FieldOfView = FieldOfView, OrthographicSize = 6.25f }
        .OnNode("MainCamera").At(Above(halfView: Height * float.TanPi(FieldOfView / 360)));

    /// <summary>The level's camera, its scenery and the plate under the board.</summary>
    public static Node Build(out Camera camera)
    {
        var setup = new CameraSetup();
        camera = setup.Camera.Add(setup);
        return new Node("View", camera, setup.plate, Canvas.Create("Background", Layers.Background, setup.backdrop));
    }

    public void SetupCamera(int x, int z)
    {
        cells = new Vector2(x, z);
        if (ABTestManager.DotsConfig.DotsLevels)
        {
            (Camera.Orthographic, Camera.FieldOfView) = (true, 7);
            SetUpDotsCam(x, z);
        }
        else
        {
            float forSize = Math.Max(Math.Max(x, z) - 5, 0) * 6 + 20;
            float forSevenCells = 7f * Screen.Height / Screen.Width * 0.5f / float.TanPi(Camera.FieldOfView / 360);
            Node.Position = Vector3.Normalize(Node.Position) * Math.Max(forSize, forSevenCells);
        }

        LoadBGColor();
    }

    public void LoadBGColor()
    {
        var data = DataManager.Get<GameData>();
        var (turn, early) = data.DotsLevels < ABTestManager.DotsConfig.MaxLevels
            ? ((data.DotsLevels + 15) / 25, data.DotsLevels + 1 <= 10)
            : ((data.Level - 80) / 31, GameData.NextLevel <= 112);
        Show(early ? Sceneries[^1] : Sceneries[turn % Sceneries.Length], dark: false);
    }

    public void ShowNight() => Show((new Color(0.14f, 0.14f, 0.14f), "board/background-night"), dark: true);

    /// <summary>The camera's place for a view that shows so many cells above and below its middle.</summary>
    private static Vector3 Above(float halfView) => new(0, Height, halfView * 2 * Drop / Screen.Height);

    /// <summary>Widens the view until the corner pieces, and so all others, lie in the safe part of the screen.</summary>
    private void SetUpDotsCam(int x, int z)
    {
        var corner = new Vector3(x - 1, 0, z - 1) / 2;
        Node.Position = Above(Camera.OrthographicSize);
        while (!Fits(corner) || !Fits(-corner))
            Node.Position = Above(Camera.OrthographicSize += SizeStep);

        bool Fits(Vector3 point) =>
            Camera.WorldToScreen(point) is { X: > 0 and < Screen.Width / 1.15f, Y: > 0 and < Screen.Height / 1.45f };
    }

    private void Show((Color Color, string Picture) scenery, bool dark)
    {
        (Camera.Background, backdrop.Art) = (scenery.Color, scenery.Picture);
        plate.Show(cells != Vector2.Zero).Art = new PlateArt((int)cells.X, (int)cells.Y, dark);
        plate.Node.Size = cells + new Vector2(2 * PlateArt.Padding);
    }
}

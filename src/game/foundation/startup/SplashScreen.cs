/*
 * Builds the splash canvas in one call: background, title and mascot first, then a picture for
 * each Flock row, then the loading label.
 */
namespace PipFlock.Foundation;

/// <summary>The picture shown during start-up: the title, the mascot and its flock.</summary>
public static class SplashScreen
{
    /// <summary>
    /// Row order matters as well as position: Build adds 0.09 per index to the second Bobbing
    /// argument, from 0.7 for the first bird to 1.06 for the fifth, so no two match.
    /// </summary>
    private static readonly (string Art, float X, float Y, float Size)[] Flock =
    [
        ("splash/flock-purple", 200, 30, 150),
        ("splash/flock-red", -350, -490, 200),
        ("splash/flock-blue", 350, -490, 200),
        ("splash/flock-green", -190, -600, 190),
        ("splash/flock-yellow", 190, -600, 190),
    ];

    public static Node Build() =>
        Canvas.Create("SplashScreen", Layers.Screen,
                Kit.Picture("splash/background", Screen.Width, Screen.Height),
                Kit.Picture("splash/title", 960, 640).At(0, 480).SpringingIn(),
                Kit.Picture("splash/mascot", 480).PivotAt(Edge.Bottom).At(0, -530).Pulsing(1.04f))
            .Add([.. Flock.Select((bird, index) =>
                Kit.Picture(bird.Art, bird.Size).At(bird.X, bird.Y).Bobbing(18, 0.7f + 0.09f * index))])
            .Add(Kit.Label(Texts.Get("Loading"), Theme.Number).At(0, -790));
}

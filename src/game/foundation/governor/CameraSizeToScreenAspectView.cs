namespace PipFlock.Foundation;

/// <summary>Gives the orthographic camera on its node one size on wide screens and another on tall ones.</summary>
/// <param name="_minWideRatio">The width over height from which a screen counts as wide.</param>
public sealed class CameraSizeToScreenAspectView(float _minWideRatio = 0.56f, float _wideSize = 10, float _tallSize = 11.5f)
    : Component
{
    protected override void OnCreate()
    {
        var (width, height) = Run.Host.PixelSize;
        Node.Get<Camera>()?.OrthographicSize = (float)width / height >= _minWideRatio ? _wideSize : _tallSize;
    }
}

namespace PipFlock.Engine;

/// <summary>The machine around a run. This base is a machine with no window; the desktop overrides what it can do.</summary>
public class Host
{
#if DEBUG
    public bool IsDevelopmentBuild { get; set; } = true;
#else
    public bool IsDevelopmentBuild { get; set; }
#endif

    public int TargetFrameRate { get; set; } = 60;

    public bool VerticalSync { get; set; } = true;

    /// <summary>The part of the screen that no notch or rounded corner covers, in canvas units.</summary>
    public Rect SafeArea { get; set; } = Screen.Bounds;

    /// <summary>The size in pixels at which the screen is shown.</summary>
    public virtual (int Width, int Height) PixelSize => (Screen.Width / 2, Screen.Height / 2);

    public virtual string Clipboard { get; set; } = "";

    /// <summary>Gives one light pulse on a connected controller, if there is one.</summary>
    public virtual void Rumble()
    {
    }

    /// <summary>Opens a web address in the player's browser and says whether that worked.</summary>
    public virtual bool OpenAddress(Uri address) => false;
}

/*
 * Shows four numbered lamps that each flip a stored switch when pressed. The store is the only
 * state: SetOption writes to it, and Redraw then sets every lamp's picture from it.
 */
namespace PipFlock.Foundation;

/// <summary>A row of developer switches, stored as "op0", "op1" and so on.</summary>
public sealed class CPIBanner : Component
{
    private const int SwitchCount = 4;
    private const string onSprite = "debug/lamp-on";
    private const string offSprite = "debug/lamp-off";

    /// <summary>
    /// All lamps are made dark; OnStart corrects them from the store.
    /// </summary>
    private readonly Sprite[] buttons = [.. Enumerable.Range(0, SwitchCount).Select(_ => Kit.Picture(offSprite, 112))];

    public static CPIBanner Build()
    {
        var banner = new CPIBanner();
        var row = Kit.Row(20).Named("CPIBanner");
        foreach (var (number, lamp) in banner.buttons.Index())
        {
            lamp.Add(Kit.Label($"{number}", Theme.Caption, 80));
            row.Add(Kit.Pressable(KeyOf(number), lamp, () => banner.SetOption(number)));
        }

        return row.Attach(banner);
    }

    /// <summary>
    /// A whole float prints without decimals, so 2 gives "op2" whether it comes as an int or a
    /// float.
    /// </summary>
    public static string KeyOf(float number) => $"op{number}";

    public void SetOption(float v)
    {
        // Flips the switch rather than setting it to the argument, which is only its number. A
        // stored 0 becomes true, anything else false.
        Prefs.SetBool(KeyOf(v), Prefs.GetInt(KeyOf(v)) == 0);
        Redraw();
    }

    protected override void OnStart() => Redraw();

    private void Redraw()
    {
        foreach (var (number, lamp) in buttons.Index())
            lamp.Art = Prefs.GetInt(KeyOf(number)) != 0 ? onSprite : offSprite;
    }
}

/*
 * Builds popups from templates and places them under the menu. Settings and no-lives stay
 * reachable through properties for later closing; the no-internet popup is not kept.
 */
namespace PipFlock.Meta;

// The popups that any feature of the menu may ask for. Each is built when it opens.
public sealed partial class MenuManager
{
    public Func<SceneObject>? noLives_UI { get; set; }
    public Func<SceneObject>? noInternet_UI { get; set; }

    /// <summary>
    /// HidSettings destroys the node without clearing this property, so isOpenUI relies on OrNull
    /// to notice the closing.
    /// </summary>
    public Node? ActiveSettings { get => field.OrNull(); private set; }
    public Node? ActiveNoLives { get => field.OrNull(); private set; }

    public bool isOpenUI => ActiveSettings is not null;

    public void ShowSettings()
    {
        ActiveSettings ??= Open(() => SettingsUI.Create(isGameScene: false));
        DelayShowInter(InterstitialDelay);
    }

    public void HidSettings() => ActiveSettings?.Destroy();

    public void ShowNoLives()
    {
        // A popup that was merely hidden still exists, so it goes before its replacement is built.
        HideNoLives(distroy: true);
        ActiveNoLives = Open(noLives_UI);
    }

    public void HideNoLives(bool distroy)
    {
        if (distroy)
            ActiveNoLives?.Destroy();
        else
            ActiveNoLives?.Hide();
    }

    public void ShowNoInternet() => Open(noInternet_UI);

    public void AddLabelRed(string value) => Kit.ShowMessage(value);

    /// <summary>
    /// Without a template nothing opens and the result is null.
    /// </summary>
    private Node? Open(Func<SceneObject>? template) => template?.Invoke().Node.Into(this);
}

namespace PipFlock.Meta;

/// <summary>The avatar button of the top bar. It does not react until the profile is unlocked.</summary>
public sealed class AvatarCustomizationIndicatorController : Component
{
    public static Button Create(Node bud, Action onPress)
    {
        var avatar = PlayerAvatarController.Create(136, showsLevel: true);
        return Kit.Pressable("ProfileButton", avatar.Add(bud.Pin(Edge.TopRight, -10, -12)), onPress)
            .Add(new AvatarCustomizationIndicatorController());
    }

    protected override void OnEnable() =>
        Node.Get<Button>()!.Interactable = Node.Get<Clicking>()!.Enabled = AvatarCustomizationManager.IsUnlocked;
}

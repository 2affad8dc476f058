using PipFlock.Economy;

namespace PipFlock.Board;

/// <summary>Pulls an object to this one and then carries it.</summary>
public sealed class AddChild : Component
{
    public void AddChildToMe(Node child)
    {
        child.Get<Animator>()?.DestroyComponent();
        child.MoveTo(Node.Position, Dice.Decor.Range(0.5f, 0.6f)).Eased(Ease.InBack)
            .OnComplete(() => child.SetParent(Node, keepWorldPlace: true));
    }
}

/// <summary>Leaves an effect for two seconds at the place where it starts.</summary>
public sealed class AddParticels(Func<Node> particelPref) : Component
{
    protected override void OnStart() => Stage.Add(particelPref().At(Node.Position)).DestroyAfter(2);
}

/// <summary>Shows the coins in a label; with <paramref name="AutoRef"/>, anew every second.</summary>
public sealed class CoinText(Label textV, bool AutoRef) : Component
{
    public void UpdateCoins() => textV.Text = EconomyManager.Required.GetCoins().ToString();

    protected override void OnStart()
    {
        UpdateCoins();
        if (AutoRef)
            Every(1, UpdateCoins);
    }
}

/// <summary>Keeps its graphic on the tip of a filling picture, in the colour of that picture's outline.</summary>
/// <param name="Y">The picture fills upwards, not to the right.</param>
public sealed class LoadingEdge(Sprite targetImage, Graphic target_outLine, float Gap, bool Y = true) : Component
{
    protected override void OnUpdate()
    {
        this.Scaled(targetImage.FillAmount == 0 ? 0 : 1);
        Node.Get<Graphic>()?.Color = target_outLine.Color;
        int axis = Y ? 1 : 0;
        Node.LocalPosition = Node.LocalPosition.WithElement(axis, targetImage.FillAmount * targetImage.Node.Size[axis] - Gap);
    }
}

namespace PipFlock.Engine;

/// <summary>
/// An object of a scene: a name, a place, children and components. A node is built outside the scene, where no hook
/// runs, and comes to life when it is added to a node of the scene.
/// </summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool inTree;

    public Node(string name, params ReadOnlySpan<SceneObject?> contents)
    {
        Node = this;
        Name = name;
        this.Add(contents);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }

    /// <summary>The children in draw order. A destroyed child stays in the list until the end of the frame.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In a scene, and active together with all its ancestors.</summary>
    public bool ActiveInHierarchy
    {
        get => field && !IsDestroyed;
        private set;
    }

    /// <summary>The opacity of the node and everything under it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Draws the node and everything under it without colour.</summary>
    public bool Grey { get; set; }

    /// <summary>Cuts the children, and the pointer's reach, to the node's rectangle (interface only).</summary>
    public bool ClipsChildren { get; set; }

    public float ClipRadius { get; set; }

    /// <summary>The node's rectangle stops the pointer, so that nothing behind it is touched.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The pointer passes through the node and everything under it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>When false, the controls on and under this node still stop the pointer but do not react.</summary>
    public bool Interactable { get; set; } = true;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.Layout?.Invalidate();
        }
    }

    internal Canvas? Canvas { get; private set; }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        Parent?.Layout?.Invalidate();
        RefreshActivity();
    }

    /// <summary>Makes this node the last child of another.</summary>
    /// <param name="keepWorldPlace">Keeps position, rotation and scale as seen from outside, instead of the local ones.</param>
    public void SetParent(Node parent, bool keepWorldPlace = false)
    {
        if (IsDestroyed)
            return;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");
        var place = keepWorldPlace ? (Position, Rotation, WorldScale, Size) : default;
        Detach();
        Parent = parent;
        parent.children.Add(this);
        if (keepWorldPlace)
            TakeWorldPlace(place.Position, place.Rotation, place.WorldScale, place.Size);
        parent.Layout?.Invalidate();
        if (parent.IsDestroyed)
            Destroy();
        else
            RefreshActivity();
    }

    /// <summary>Takes the node out of its scene, so that it lives until the run ends.</summary>
    public void KeepAcrossScenes() => SetParent(Run.Tree.Lasting, keepWorldPlace: true);

    /// <summary>The node and all under it read as absent from now on; their destroy hooks run at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        MarkDestroyed();
        Parent?.Layout?.Invalidate();
        Run.Tree.RemoveLater(this);
    }

    public void DestroyAfter(float delay) => After(delay, Destroy);

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    /// <summary>Puts a component on this node and returns it.</summary>
    public T Attach<T>(T component) where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException($"{typeof(T).Name} is already on {component.Node.Path}.");
        component.Node = this;
        component.IsDestroyed = IsDestroyed;
        components.Add(component);
        Canvas = component as Canvas ?? Canvas;
        if (component is Layout layout)
        {
            Layout = layout;
            layout.Invalidate();
        }

        if (inTree && !IsDestroyed)
        {
            Run.Tree.Register(component);
            component.Sync();
        }

        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }

        return null;
    }

    /// <summary>The first such component on this node or its nearest ancestor.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this node or under it, hidden nodes included.</summary>
    public T? GetInChildren<T>() where T : class => GetAllInChildren<T>().FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>() where T : class =>
        Subtree().SelectMany(node => node.components).Where(component => !component.IsDestroyed).OfType<T>();

    /// <summary>The first node of that name under this one, at any depth, hidden nodes included.</summary>
    public Node? Find(string name) => Subtree().FirstOrDefault(node => node != this && node.Name == name);

    /// <summary>This node and all live nodes under it, in tree order, as they are now.</summary>
    public List<Node> Subtree()
    {
        List<Node> nodes = [];
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            if (node.IsDestroyed)
                return;
            nodes.Add(node);
            foreach (var child in node.children)
                Collect(child);
        }
    }

    /// <summary>Whether this is the given node or lies under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public override string ToString() => Path;

    internal static Node NewRoot(string name) => new(name) { inTree = true, ActiveInHierarchy = true };

    internal void Remove(Component component) => components.Remove(component);

    /// <summary>Runs the last hooks of a destroyed node and takes it out of the tree.</summary>
    internal void Finish()
    {
        FinishSubtree();
        Detach();
    }

    private void FinishSubtree()
    {
        for (int i = 0; i < components.Count; i++)
        {
            Run.Tree.Unregister(components[i]);
            components[i].Finish();
        }

        for (int i = 0; i < children.Count; i++)
            children[i].FinishSubtree();
        CancelAllJobs();
    }

    /// <summary>
    /// Leaves the parent's list. <see cref="Parent"/> stays, so that a destroyed node's position stays readable.
    /// </summary>
    private void Detach()
    {
        if (Parent?.children.Remove(this) == true && !IsDestroyed)
            Parent.Layout?.Invalidate();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in components)
            component.IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    /// <summary>
    /// Brings the whole subtree's flags up to date first, so that every hook sees all of it, and then runs the hooks.
    /// </summary>
    private void RefreshActivity()
    {
        List<Component>? affected = null;
        Propagate(ref affected);
        affected?.ForEach(static component => component.Sync());
    }

    private void Propagate(ref List<Component>? affected)
    {
        if (Parent is null || IsDestroyed)
            return;
        bool entering = Parent.inTree && !inTree;
        bool active = ActiveSelf && Parent.ActiveInHierarchy;
        if (!entering && active == ActiveInHierarchy)
            return;
        inTree |= entering;
        ActiveInHierarchy = active;
        foreach (var component in components)
        {
            if (entering)
                Run.Tree.Register(component);
            (affected ??= []).Add(component);
        }

        foreach (var child in children)
            child.Propagate(ref affected);
    }
}

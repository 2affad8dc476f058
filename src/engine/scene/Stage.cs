namespace PipFlock.Engine;

/// <summary>The current run's scenes, and lookups in them.</summary>
public static class Stage
{
    /// <summary>The root of the loaded scene: the owner for a timer that should end with the scene.</summary>
    public static Node Scene => Tree.Scene;

    /// <summary>The root of the objects that are kept across scene loads.</summary>
    public static Node Lasting => Tree.Lasting;

    public static string SceneName => Scene.Name;

    public static bool IsLoading => Tree.PendingScene is not null;

    private static SceneTree Tree => Run.Current.Tree;

    /// <summary>Names a scene. Its builder lists the objects in start order; a bare component gets a node of its own.</summary>
    public static void Define(string name, Func<IEnumerable<SceneObject?>> build) => Tree.Builders[name] = build;

    public static bool IsDefined(string name) => Tree.Builders.ContainsKey(name);

    /// <summary>Replaces the loaded scene at the end of the frame. A routine can yield the result to wait for that.</summary>
    public static Wait Load(string name)
    {
        if (!IsDefined(name))
            throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
        Tree.PendingScene = name;
        return Wait.Until(static () => !IsLoading);
    }

    /// <summary>Adds an object to the loaded scene; its creation and enable hooks run inside this call.</summary>
    public static T Add<T>(T thing) where T : SceneObject
    {
        (thing is Component { Node: null } component ? component.OnNode() : (SceneObject)thing).Into(Scene);
        return thing;
    }

    /// <summary>The first component of a type on an active node.</summary>
    public static T? Find<T>() where T : Component => FindAll<T>().FirstOrDefault();

    public static List<T> FindAll<T>() where T : Component
    {
        List<T> found = [];
        Tree.Find(found);
        return found;
    }

    /// <summary>Like <see cref="FindAll{T}()"/>, into a list that the caller reuses from frame to frame.</summary>
    public static void FindAll<T>(List<T> found) where T : Component
    {
        found.Clear();
        Tree.Find(found);
    }

    /// <summary>The first active node of a name.</summary>
    public static Node? FindNamed(string name) =>
        Scene.Subtree().Concat(Lasting.Subtree()).FirstOrDefault(node => node.Name == name && node.ActiveInHierarchy);
}

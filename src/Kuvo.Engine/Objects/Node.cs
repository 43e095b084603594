namespace Kuvo.Engine;

/// <summary>An object of a scene: a named place in the tree that carries components.</summary>
public sealed partial class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];

    internal Node(Stage stage)
    {
        Stage = stage;
        IsActive = true;
    }

    public Stage Stage { get; }

    public string Name { get; set; } = "";

    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>This node's own switch; see <see cref="IsActive"/> for the outcome.</summary>
    public bool IsShown { get; private set; } = true;

    /// <summary>Whether this node and all its ancestors are shown.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => Parent!.children.IndexOf(this);
        set
        {
            Parent!.children.Remove(this);
            Parent.children.Insert(Math.Min(value, Parent.children.Count), this);
            Stage.Invalidate();
        }
    }

    /// <summary>Makes a new last child.</summary>
    public Node Child(string name = "")
    {
        var child = new Node(Stage) { Name = name, Parent = this, IsActive = IsActive };
        children.Add(child);
        return child;
    }

    /// <summary>Builds a template under this node; its creation steps run once it is whole.</summary>
    public T Spawn<T>(Func<Node, T> template) => Stage.Lifecycle.Assemble(this, template);

    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this node or an ancestor.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Every such component on this node and below it, hidden ones too.</summary>
    public IEnumerable<T> All<T>() => Descendants().SelectMany(node => node.components).OfType<T>();

    /// <summary>This node and everything below it, parents first.</summary>
    public List<Node> Descendants()
    {
        List<Node> found = [];
        Collect(found);
        return found;
    }

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public void SetShown(bool shown)
    {
        if (IsShown == shown)
            return;
        IsShown = shown;
        RefreshActive();
    }

    /// <summary>Moves the node to the end of another parent, by default without moving it on screen.</summary>
    public void SetParent(Node parent, bool keepWorldPlacement = true)
    {
        var (position, scale, rotation) = (WorldPosition, WorldScale, WorldRotation);
        Parent!.children.Remove(this);
        parent.children.Add(this);
        Parent = parent;
        if (keepWorldPlacement)
            (WorldPosition, Scale, Rotation) = (position, scale / parent.WorldScale, rotation - parent.WorldRotation);
        RefreshActive();

        // What it now draws in front of or behind is not a change of its own.
        Stage.Invalidate();
    }

    /// <summary>Removes the node and everything below it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Hide();
        var doomed = Descendants();
        Parent?.children.Remove(this);
        doomed.ForEach(node => node.IsDestroyed = true);
        foreach (var component in doomed.SelectMany(node => node.components).ToArray())
            component.Destroy();
    }

    public void DestroyChildren()
    {
        // A destroyed node keeps its list of children, who died with it.
        while (!IsDestroyed && children.Count > 0)
            children[^1].Destroy();
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal void Detach(Component component) => components.Remove(component);

    void Collect(List<Node> found)
    {
        found.Add(this);
        foreach (var child in children)
            child.Collect(found);
    }

    void RefreshActive()
    {
        var affected = Descendants();
        foreach (var node in affected)
            node.IsActive = node.IsShown && !node.IsDestroyed && (node.Parent?.IsActive ?? true);
        foreach (var component in affected.SelectMany(node => node.components).ToArray())
            component.Refresh();
        Stage.Wake();
    }
}

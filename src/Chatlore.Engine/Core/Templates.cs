namespace Chatlore.Engine;

/// <summary>A named function that builds a subtree under the given parent and returns its root.</summary>
public sealed record Template(string Name, Func<Scene, Transform?, GameObject> Build)
{
    public override string ToString() => Name;
}

/// <summary>
/// The game's templates by name, and <see cref="Instantiate(Template, Transform?)"/>. A template is built under an
/// inactive holder and then moved to its parent, so its components' creation and enable steps run once the whole
/// subtree and its fields are set (as for a scene), in hierarchy order; start steps follow in the next frame.
/// </summary>
public sealed class Templates
{
    private readonly Game _game;
    private readonly Dictionary<string, Template> _byName = new();
    private GameObject? _holder;

    internal Templates(Game game) => _game = game;

    public IEnumerable<string> Names => _byName.Keys;

    /// <summary>Registers (or replaces) a template under <paramref name="name"/>.</summary>
    public Template Register(string name, Func<Scene, Transform?, GameObject> build)
    {
        var t = new Template(name, build);
        _byName[name] = t;
        return t;
    }

    public bool TryGet(string name, out Template template) => _byName.TryGetValue(name, out template!);

    public Template Get(string name) => _byName.TryGetValue(name, out var t)
        ? t
        : throw new KeyNotFoundException($"No template named '{name}' is registered.");

    public GameObject Instantiate(string name, Transform? parent = null) => Instantiate(Get(name), parent);

    public GameObject Instantiate(Func<Scene, Transform?, GameObject> build, Transform? parent = null) => Instantiate(new Template("(unnamed)", build), parent);

    public GameObject Instantiate(Template template, Transform? parent = null)
    {
        var root = BuildStaged(template);
        root.Transform.SetParent(parent);
        return root;
    }

    /// <summary>Builds the subtree under the inactive holder; nothing of it has run yet. The caller moves it out.</summary>
    internal GameObject BuildStaged(Template template)
    {
        var holder = Holder();
        var root = template.Build(_game.Scene, holder.Transform)
            ?? throw new InvalidOperationException($"The template '{template.Name}' built nothing.");
        if (root.Transform.Parent != holder.Transform) root.Transform.SetParent(holder.Transform);
        return root;
    }

    private GameObject Holder()
    {
        if (_holder is { IsDestroyed: false }) return _holder;
        _holder = _game.Scene.Create("(templates being built)");
        _holder.SetActive(false);
        _holder.SurvivesSceneLoad = true;
        return _holder;
    }
}

using Chatlore.Engine;

namespace Chatlore.Engine.Tests.Core;

/// <summary>Writes each lifecycle step it gets into a shared journal as "id.Step"; hooks let a test act inside a step.</summary>
internal sealed class LifecycleProbe : Component
{
    public List<string> Journal = new();
    public string Id = "";
    public Action? OnAwake;
    public Action? OnUpdate;

    public LifecycleProbe Configure(List<string> journal, string id)
    {
        Journal = journal;
        Id = id;
        return this;
    }

    private void Note(string step) => Journal.Add($"{Id}.{step}");
    protected internal override void Awake() { Note("Awake"); OnAwake?.Invoke(); }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() { Note("Update"); OnUpdate?.Invoke(); }
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

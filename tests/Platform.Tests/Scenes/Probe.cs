/*
 * Records lifecycle calls as "label.Method" and lets a test hook in its own code at Awake, Start
 * and Update.
 */
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Scenes;

/// <summary>A component that writes every lifecycle call it gets into a shared journal.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// While this is null, calls are not recorded, though the hooks still run.
    /// </summary>
    public List<string>? journal;
    public string label = "";
    public Action<Probe>? onAwake;
    public Action<Probe>? onStart;
    public Action<Probe>? onUpdate;

    private void Log(string what) => journal?.Add($"{label}.{what}");

    /// <summary>
    /// Logging comes before the hook, so whatever the hook triggers appears after this entry in the
    /// journal; the order checks depend on that.
    /// </summary>
    protected override void Awake() { Log("Awake"); onAwake?.Invoke(this); }
    protected override void OnEnable() => Log("OnEnable");
    protected override void Start() { Log("Start"); onStart?.Invoke(this); }
    protected override void Update() { Log("Update"); onUpdate?.Invoke(this); }
    protected override void LateUpdate() => Log("LateUpdate");
    protected override void FixedUpdate() => Log("FixedUpdate");
    protected override void OnDisable() => Log("OnDisable");
    protected override void OnDestroy() => Log("OnDestroy");
}

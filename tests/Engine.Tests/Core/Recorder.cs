using Zendu.Engine.Core;

namespace Zendu.Engine.Tests.Core;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
internal class Recorder : Behaviour
{
    public static readonly List<string> Journal = new();
    public string Label = "";

    private void Note(string hook) => Journal.Add($"{(Label.Length > 0 ? Label : Name)}.{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}

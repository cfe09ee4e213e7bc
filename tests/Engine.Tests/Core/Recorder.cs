using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.Engine.Tests.Core;

/// <summary>A behaviour that writes every hook it receives into the journal of its host.</summary>
internal class Recorder : Behaviour
{
    private static readonly HostLocal<List<string>> s_journal = new(static () => new());

    /// <summary>The journal of the current host.</summary>
    public static List<string> Journal => s_journal.Value;

    public string Label = "";

    private void Note(string hook) => s_journal.In(GameObject.Host).Add($"{(Label.Length > 0 ? Label : Name)}.{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}

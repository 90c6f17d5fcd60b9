using System.Collections;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Core;

/// <summary>Writes each lifecycle call it receives into a shared journal.</summary>
internal sealed class Journal : Component
{
    public List<string> Lines { get; set; } = [];
    public string Label { get; set; } = "";

    void Note(string what) => Lines.Add($"{Label}.{what}");

    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void Update() => Note("Update");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");
}

/// <summary>Runs whatever routine a test hands it.</summary>
internal sealed class RoutineRunner : Component
{
    public Routine Run(IEnumerator routine) => StartRoutine(routine);
}

/// <summary>Runs whatever a test hands it when its object is destroyed, to look at the scene from there.</summary>
internal sealed class DestroyProbe : Component
{
    public Action? WhenDestroyed { get; set; }

    public override void OnDestroy() => WhenDestroyed?.Invoke();
}

using System.Collections;
using Zonefall.Engine;

namespace Zonefall.Engine.Tests.Core;

/// <summary>A behaviour that writes each hook it receives into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "probe";

    protected override void Awake() => Journal.Add(Label + ".Awake");

    protected override void OnEnable() => Journal.Add(Label + ".OnEnable");

    protected override void Start() => Journal.Add(Label + ".Start");

    protected override void Update() => Journal.Add(Label + ".Update");

    protected override void OnDisable() => Journal.Add(Label + ".OnDisable");

    protected override void OnDestroy() => Journal.Add(Label + ".OnDestroy");

    /// <summary>Counts frames and waits into the journal: "tick", then "waited" after the wait.</summary>
    public IEnumerator Ticker(float wait)
    {
        Journal.Add(Label + ".begin");
        yield return new Wait(wait);
        Journal.Add(Label + ".waited");
        while (true)
        {
            yield return null;
            Journal.Add(Label + ".tick");
        }
    }
}

using Zonefall.Engine.Physics;

namespace Zonefall.Engine.Tests.Physics;

/// <summary>Writes every trigger report it hears as "Enter other", "Stay other" or "Exit other".</summary>
public sealed class TriggerRecorder : Behaviour
{
    public List<string> Journal { get; } = new();

    public int Count(string entry) => Journal.Count(e => e == entry);

    protected internal override void OnTriggerEnter2D(Collider2D other) => Journal.Add("Enter " + other.Name);

    protected internal override void OnTriggerStay2D(Collider2D other) => Journal.Add("Stay " + other.Name);

    protected internal override void OnTriggerExit2D(Collider2D other) => Journal.Add("Exit " + other.Name);
}

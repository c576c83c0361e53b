namespace Zonefall.Engine.UI;

/// <summary>
/// The operations an input field calls with its text, in the order they were added: operations of behaviours bound
/// by name (taking a string, or nothing; found once, when bound) or plain actions.
/// </summary>
public sealed class TextEvent
{
    private readonly List<Action<string>> calls = new();

    public int Count => calls.Count;

    public void Add(Behaviour target, string operation) =>
        calls.Add(BoundOperation.WithValue(target, operation, typeof(string)).Invoke);

    public void Add(Action<string> action) => calls.Add(action);

    public void Clear() => calls.Clear();

    public void Invoke(string text)
    {
        for (var i = 0; i < calls.Count; i++)
            calls[i](text);
    }
}

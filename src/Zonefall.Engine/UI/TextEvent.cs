namespace Zonefall.Engine.UI;

/// <summary>
/// The operations an input field calls with its text, in the order they were added: operations of behaviours
/// labelled with their names (skipped once their behaviour is destroyed) or plain actions.
/// </summary>
public sealed class TextEvent
{
    private readonly List<Action<string>> calls = new();
    private readonly List<string> labels = new();

    public int Count => calls.Count;

    /// <summary>The names of the bound operations in calling order; plain actions have an empty one.</summary>
    public IReadOnlyList<string> Labels => labels;

    /// <summary>Binds an operation that takes the text.</summary>
    public void Add(string label, Action<string> operation) => Bind(label, LiveTarget.GuardValue(operation));

    public void Add(Action<string> action) => Bind("", action);

    public void Clear()
    {
        calls.Clear();
        labels.Clear();
    }

    public void Invoke(string text)
    {
        for (var i = 0; i < calls.Count; i++)
            calls[i](text);
    }

    private void Bind(string label, Action<string> call)
    {
        calls.Add(call);
        labels.Add(label);
    }
}

namespace Zonefall.Engine.UI;

/// <summary>
/// The operations a widget calls, in the order they were added. Each is a delegate the builder of the widget
/// names, with the operation's name as its label (<c>Add(nameof(Main.StartLoading), main.StartLoading)</c>); a call
/// to an operation of a destroyed behaviour is skipped.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> calls = new();
    private readonly List<string> labels = new();

    public int Count => calls.Count;

    /// <summary>The names of the bound operations in calling order; plain actions have an empty one.</summary>
    public IReadOnlyList<string> Labels => labels;

    /// <summary>Binds an operation without parameters, such as <c>StartLoading</c>.</summary>
    public void Add(string label, Action operation) => Bind(label, LiveTarget.Guard(operation));

    /// <summary>Binds an operation with one parameter, always called with the given argument (<c>OpenSetting(true)</c>).</summary>
    public void Add<T>(string label, Action<T> operation, T argument) => Bind(label, LiveTarget.Guard(operation, argument));

    public void Add(Action action) => Bind("", action);

    public void Clear()
    {
        calls.Clear();
        labels.Clear();
    }

    public void Invoke()
    {
        for (var i = 0; i < calls.Count; i++)
            calls[i]();
    }

    private void Bind(string label, Action call)
    {
        calls.Add(call);
        labels.Add(label);
    }
}

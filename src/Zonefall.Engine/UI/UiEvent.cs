namespace Zonefall.Engine.UI;

/// <summary>
/// The operations a widget calls, in the order they were added: operations of behaviours bound by name (found once,
/// when bound; a name that does not fit throws at once) or plain actions.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> calls = new();

    public int Count => calls.Count;

    /// <summary>Binds an operation without parameters, such as <c>StartLoading</c>.</summary>
    public void Add(Behaviour target, string operation) => calls.Add(BoundOperation.WithoutArgument(target, operation).Call);

    /// <summary>Binds an operation with one parameter, always called with the given argument (<c>OpenSetting(true)</c>).</summary>
    public void Add(Behaviour target, string operation, object? argument) =>
        calls.Add(BoundOperation.WithArgument(target, operation, argument).Call);

    public void Add(Action action) => calls.Add(action);

    public void Clear() => calls.Clear();

    public void Invoke()
    {
        for (var i = 0; i < calls.Count; i++)
            calls[i]();
    }
}

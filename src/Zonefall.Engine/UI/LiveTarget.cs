namespace Zonefall.Engine.UI;

/// <summary>
/// Wraps an operation bound to a widget so that it is skipped once the behaviour it belongs to is destroyed; operations
/// of other objects are called as they are.
/// </summary>
internal static class LiveTarget
{
    public static Action Guard(Action operation) =>
        operation.Target is Behaviour target ? () =>
        {
            if (!target.Destroyed)
                operation();
        } : operation;

    public static Action Guard<T>(Action<T> operation, T argument) =>
        operation.Target is Behaviour target ? () =>
        {
            if (!target.Destroyed)
                operation(argument);
        } : () => operation(argument);

    public static Action<T> GuardValue<T>(Action<T> operation) =>
        operation.Target is Behaviour target ? value =>
        {
            if (!target.Destroyed)
                operation(value);
        } : operation;
}

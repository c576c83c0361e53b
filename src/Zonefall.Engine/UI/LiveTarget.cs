namespace Zonefall.Engine.UI;

/// <summary>
/// Wraps an operation bound to a widget so that it is skipped once the behaviour it belongs to is destroyed; operations
/// of other objects are called as they are.
/// </summary>
internal static class LiveTarget
{
    public static Action Guard(Action operation)
    {
        if (operation.Target is not Behaviour target)
            return operation;
        return () =>
        {
            if (!target.Destroyed)
                operation();
        };
    }

    public static Action Guard<T>(Action<T> operation, T argument)
    {
        if (operation.Target is not Behaviour target)
            return () => operation(argument);
        return () =>
        {
            if (!target.Destroyed)
                operation(argument);
        };
    }

    public static Action<T> GuardValue<T>(Action<T> operation)
    {
        if (operation.Target is not Behaviour target)
            return operation;
        return value =>
        {
            if (!target.Destroyed)
                operation(value);
        };
    }
}

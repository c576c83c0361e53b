using System.Reflection;

namespace Zonefall.Engine.UI;

/// <summary>
/// An operation of a behaviour found by name once, when it is bound, the way a scene editor wires a widget to a
/// script; calling it later costs only the reflective call. Calls to a destroyed behaviour are skipped.
/// </summary>
internal sealed class BoundOperation
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Behaviour target;
    private readonly MethodInfo method;
    private readonly object?[]? arguments;
    private readonly bool takesValue;

    private BoundOperation(Behaviour target, MethodInfo method, object?[]? arguments, bool takesValue)
    {
        this.target = target;
        this.method = method;
        this.arguments = arguments;
        this.takesValue = takesValue;
    }

    /// <summary>An operation without parameters.</summary>
    public static BoundOperation WithoutArgument(Behaviour target, string operation) =>
        new(target, Find(target, operation, 0, null) ?? throw Missing(target, operation, "no arguments"), null, false);

    /// <summary>An operation with one parameter that the given argument fits; it is passed on every call.</summary>
    public static BoundOperation WithArgument(Behaviour target, string operation, object? argument)
    {
        var method = Find(target, operation, 1, argument) ?? throw Missing(target, operation, $"an argument {argument}");
        return new BoundOperation(target, method, [argument], false);
    }

    /// <summary>An operation taking the value the widget passes (of the given type), or failing that none.</summary>
    public static BoundOperation WithValue(Behaviour target, string operation, Type valueType)
    {
        var method = FindTaking(target, operation, valueType);
        if (method is not null)
            return new BoundOperation(target, method, new object?[1], true);
        method = Find(target, operation, 0, null) ?? throw Missing(target, operation, $"a {valueType.Name} or nothing");
        return new BoundOperation(target, method, null, false);
    }

    /// <summary>Calls the operation with its bound argument, if any.</summary>
    public void Call() => Invoke(null);

    /// <summary>Calls the operation, passing the value when it takes one.</summary>
    public void Invoke(object? value)
    {
        if (target.Destroyed)
            return;
        if (takesValue)
            arguments![0] = value;
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private static MethodInfo? Find(Behaviour target, string operation, int parameterCount, object? argument)
    {
        foreach (var method in target.GetType().GetMethods(Instance))
        {
            if (method.Name != operation)
                continue;
            var parameters = method.GetParameters();
            if (parameters.Length != parameterCount)
                continue;
            if (parameterCount == 0 || Fits(parameters[0].ParameterType, argument))
                return method;
        }
        return null;
    }

    private static MethodInfo? FindTaking(Behaviour target, string operation, Type valueType)
    {
        foreach (var method in target.GetType().GetMethods(Instance))
        {
            if (method.Name != operation)
                continue;
            var parameters = method.GetParameters();
            if (parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(valueType))
                return method;
        }
        return null;
    }

    private static bool Fits(Type parameter, object? argument) =>
        argument is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsInstanceOfType(argument);

    private static ArgumentException Missing(Behaviour target, string operation, string taking) =>
        new($"'{target.GetType().Name}' on '{target.Name}' has no operation '{operation}' taking {taking}.", nameof(operation));
}

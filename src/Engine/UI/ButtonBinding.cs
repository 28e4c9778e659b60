using System.Collections.Concurrent;
using System.Reflection;
using BusRoute.Engine.Core;

namespace BusRoute.Engine.UI;

/// <summary>
/// One click binding of a <see cref="Button"/>: the public method <see cref="Method"/> of
/// <see cref="Target"/>, called with no argument or with <see cref="Argument"/> (an int or a
/// string, for a method of one parameter of that type).
/// </summary>
public sealed class ButtonBinding
{
    // Method lookups depend only on types, so one cache serves every engine.
    private static readonly ConcurrentDictionary<(Type Target, string Method, Type? Argument), MethodInfo?> Cache = new();

    internal ButtonBinding(Component target, string method, object? argument)
    {
        Target = target;
        Method = method;
        Argument = argument;
    }

    /// <summary>The component whose method is called.</summary>
    public Component Target { get; }

    /// <summary>The name of the public method called.</summary>
    public string Method { get; }

    /// <summary>The argument passed, or null for a method without parameters.</summary>
    public object? Argument { get; }

    /// <summary>Calls the method; a missing method or a failure in it becomes an error log line.</summary>
    internal void Invoke(Button source)
    {
        if (Target.IsDestroyed) return;
        var log = source.Engine.Log;
        var info = Resolve(Target.GetType(), Method, Argument?.GetType());
        if (info == null)
        {
            string shape = Argument == null ? "()" : $"({Argument.GetType().Name})";
            log.Error($"Button {source.Object.Name}: {Target.GetType().Name} has no public method {Method}{shape}");
            return;
        }
        try
        {
            info.Invoke(Target, Argument == null ? null : new[] { Argument });
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            source.Engine.ReportFault(Target, Method, e.InnerException);
        }
    }

    private static MethodInfo? Resolve(Type target, string method, Type? argument) =>
        Cache.GetOrAdd((target, method, argument), static key =>
        {
            foreach (var m in key.Target.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            {
                if (m.Name != key.Method || m.ContainsGenericParameters) continue;
                var ps = m.GetParameters();
                if (key.Argument == null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType == key.Argument)
                    return m;
            }
            return null;
        });

    /// <inheritdoc />
    public override string ToString() => Argument == null ? $"{Target}.{Method}()" : $"{Target}.{Method}({Argument})";
}

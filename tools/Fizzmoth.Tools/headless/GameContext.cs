using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Fizzmoth.Tools;

/// <summary>
/// A fresh copy of every Fizzmoth assembly, and so of all class-level state, in which a <see cref="HeadlessGame"/> runs beside others.
/// A lambda handed in runs as its twin in there, on a copy of what it captured: assigning to a captured variable is not seen outside.
/// </summary>
public sealed class GameContext : IDisposable
{
    const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly OwnAssemblies assemblies = new();
    readonly object game;

    public GameContext(RunOptions options) => game = Invoke(() => new HeadlessGame(options))!;

    public void Run(Action<HeadlessGame> body) => Invoke(body, game);

    /// <typeparam name="T">A type that is the same on both sides: a number, a text, or a list of them.</typeparam>
    public T Ask<T>(Func<HeadlessGame, T> question) => (T)Invoke(question, game)!;

    public void Dispose() => ((IDisposable)game).Dispose();

    object? Invoke(Delegate body, params object[] arguments)
    {
        try
        {
            return ((Delegate)Twin(body, new(ReferenceEqualityComparer.Instance))!).DynamicInvoke(arguments);
        }
        catch (TargetInvocationException wrapper) when (wrapper.InnerException is { } failure)
        {
            ExceptionDispatchInfo.Throw(failure);
            throw;
        }
    }

    Type Twin(Type type) =>
        type.IsArray ? type.IsSZArray ? Twin(type.GetElementType()!).MakeArrayType() : type
        : type.IsConstructedGenericType ? Twin(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Twin)])
        : OwnAssemblies.IsOurs(type.Assembly.GetName()) ? assemblies.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, true)!
        : type;

    MethodInfo Twin(MethodInfo method)
    {
        var twin = Twin(method.DeclaringType!).GetMethods(OwnFields | BindingFlags.Static)
            .First(other => other.MetadataToken == method.MetadataToken);
        return method.IsGenericMethod ? twin.MakeGenericMethod([.. method.GetGenericArguments().Select(Twin)]) : twin;
    }

    object? Twin(object? value, Dictionary<object, object> copies)
    {
        if (value is null || copies.TryGetValue(value, out _))
        {
            return value is null ? null : copies[value];
        }

        var type = Twin(value.GetType());
        switch (value)
        {
            case Type named:
                return Twin(named);
            case Delegate lambda:
                return Twin(lambda.Method).CreateDelegate(type, Twin(lambda.Target, copies));
            case var _ when type == value.GetType() && value is not object[]:
                return value;
            case Enum:
                return Enum.ToObject(type, value);
            case Array items:
                var array = Array.CreateInstanceFromArrayType(type, items.Length);
                copies[value] = array;
                for (int i = 0; i < items.Length; i++)
                {
                    array.SetValue(Twin(items.GetValue(i), copies), i);
                }

                return array;
            default:
                return CopyFields(value, copies[value] = RuntimeHelpers.GetUninitializedObject(type), copies);
        }
    }

    object CopyFields(object from, object to, Dictionary<object, object> copies)
    {
        for (var level = from.GetType(); level is not null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(OwnFields))
            {
                Twin(level).GetField(field.Name, OwnFields)!.SetValue(to, Twin(field.GetValue(from), copies));
            }
        }

        return to;
    }

    sealed class OwnAssemblies : AssemblyLoadContext
    {
        public static bool IsOurs(AssemblyName name) => name.Name!.StartsWith("Fizzmoth", StringComparison.Ordinal);

        protected override Assembly? Load(AssemblyName name) =>
            IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
    }
}

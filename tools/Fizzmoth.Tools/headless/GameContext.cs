using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Fizzmoth.Tools;

/// <summary>
/// A fresh copy of every Fizzmoth assembly, and so of all class-level state, in which a <see cref="HeadlessGame"/> runs beside others.
/// A lambda handed in runs as its twin in there, on a copy of what it captured: assigning to a captured variable is not seen outside.
/// It runs on the game's own thread, which ends with the game; then the copy is unloaded, and its memory freed.
/// </summary>
public sealed class GameContext : IDisposable
{
    const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The collector knows nothing of an unloaded copy's compiled code, which it frees only in a full collection, so this many
    /// unloads call for one.
    /// </summary>
    const int UnloadsToCollect = 8;

    /// <summary>
    /// On a busy machine the copies wait longer to be freed, so past this much memory every unload calls for a collection that
    /// also hands the free memory back. A process that shares the machine's memory with others of its kind takes a smaller
    /// share from its runtime settings.
    /// </summary>
    static readonly long CrowdedBytes = Convert.ToInt64(AppContext.GetData("Fizzmoth.Tools.GameContext.CrowdedBytes") ?? 1_400_000_000, CultureInfo.InvariantCulture);

    static int unloads;

    /// <summary>
    /// The copies unloaded and not yet freed. Work that a game left on the thread pool, such as reading ahead, can still teach the
    /// shared caches its types after the game ended, so every unload makes them forget all of these again.
    /// </summary>
    static readonly List<WeakReference<AssemblyLoadContext>> unloading = [];

    /// <summary>
    /// Held while the shared caches forget the unloaded copies, and by every collection that is to free them: forgetting holds all
    /// of them on its thread meanwhile, and a game that ends beside a collection would otherwise keep every copy from being freed by it.
    /// </summary>
    static readonly Lock forgetting = new();

    readonly OwnAssemblies assemblies = new();
    readonly BlockingCollection<Action> calls = [];
    readonly Thread thread;
    object? game;

    public GameContext(RunOptions options)
    {
        // The runtime keeps a thread's statics of an unloaded copy's types wrongly: a thread that outlived one copy could find,
        // in a later copy's array pool, arrays of the earlier copy's types, or freed memory. So the game's own thread ends with
        // its copy. The thread pool's threads cannot: the game runs its code there too (its first uses of the libraries, the
        // read-aheads, text painting, the pref writer), and a field kept per thread in a copy and used on one of them is still
        // a way for a later copy to meet freed memory. The game keeps none; the library's shared array pools over the game's
        // types still keep theirs per thread, which work that a game leaves running on the pool after its end can reach.
        thread = new Thread(Serve) { Name = "Game", IsBackground = true };
        thread.Start();
        game = Invoke(() => new HeadlessGame(options));
    }

    public void Run(Action<HeadlessGame> body) => Invoke(body, Game);

    /// <typeparam name="T">A type that is the same on both sides: a number, a text, or a list of them.</typeparam>
    public T Ask<T>(Func<HeadlessGame, T> question) => (T)Invoke(question, Game)!;

    public void Dispose()
    {
        if (calls.IsAddingCompleted)
        {
            return;
        }

        try
        {
            if (game is IDisposable running)
            {
                OnThread(() =>
                {
                    running.Dispose();
                    return null;
                });
            }
        }
        finally
        {
            game = null;
            calls.CompleteAdding();
            thread.Join();
            assemblies.Unload();
            lock (unloading)
            {
                unloading.Add(new(assemblies));
            }

            bool due = Interlocked.Increment(ref unloads) % UnloadsToCollect == 0;
            lock (forgetting)
            {
                ForgetCopies();
                if (Environment.WorkingSet > CrowdedBytes)
                {
                    GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                }
                else if (due)
                {
                    GC.Collect();
                }
            }
        }
    }

    /// <summary>Frees what the games that ended left behind, as far as the collector can.</summary>
    public static void CollectUnloaded()
    {
        lock (forgetting)
        {
            ForgetCopies();
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }

    /// <summary>What the end of a game does to the shared caches, for a test that ends games beside a collection.</summary>
    internal static void ForgetUnloaded()
    {
        lock (forgetting)
        {
            ForgetCopies();
        }
    }

    static void ForgetCopies()
    {
        HashSet<AssemblyLoadContext> copies = [];
        lock (unloading)
        {
            unloading.RemoveAll(copy => !copy.TryGetTarget(out _));
            foreach (var copy in unloading)
            {
                if (copy.TryGetTarget(out var alive))
                {
                    copies.Add(alive);
                }
            }
        }

        SharedCaches.Forget(copies);
    }

    object Game => game ?? throw new ObjectDisposedException(nameof(GameContext));

    void Serve()
    {
        foreach (var call in calls.GetConsumingEnumerable())
        {
            call();
        }
    }

    object? OnThread(Func<object?> call)
    {
        object? result = null;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        calls.Add(() =>
        {
            try
            {
                result = call();
            }
            catch (Exception thrown)
            {
                failure = ExceptionDispatchInfo.Capture(thrown);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
        return result;
    }

    object? Invoke(Delegate body, params object[] arguments)
    {
        try
        {
            var twin = (Delegate)Twin(body, new(ReferenceEqualityComparer.Instance))!;
            return OnThread(() => twin.DynamicInvoke(arguments));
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
        : OwnAssemblies.Copies(type.Assembly.GetName()) ? assemblies.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, true)!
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

    /// <summary>Ours alone: the libraries are shared, so that each is compiled once, and <see cref="SharedCaches"/> lets go of our types.</summary>
    sealed class OwnAssemblies() : AssemblyLoadContext("game", isCollectible: true)
    {
        public static bool Copies(AssemblyName name) => name.Name!.StartsWith("Fizzmoth", StringComparison.Ordinal);

        protected override Assembly? Load(AssemblyName name) =>
            Copies(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Fizzmoth.Engine;

/// <summary>The one test for "is it there?". A null check is not enough: it takes a destroyed object for a live one.</summary>
public static class Presence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Transform? transform) => transform is { Owner.IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Frame? frame) => frame is { Owner.IsDestroyed: false };

    /// <summary>Null in place of a destroyed object, so that <c>?.</c> and <c>??</c> can follow.</summary>
    public static SceneObject? OrNull(this SceneObject? sceneObject) => sceneObject.Exists() ? sceneObject : null;

    public static T? OrNull<T>(this T? component)
        where T : Component => component.Exists() ? component : null;
}

/*
 * Calls each template as a factory and spawns the result under its own object. A missing list is
 * logged and ends the work; a null entry is logged and skipped, so the later templates are still
 * made.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Makes a child from each of its templates when it is created.</summary>
public sealed class TemplateInitializer : Component
{
    public Template?[]? templatesToInit;

    public static SceneObject? SpawnTemplate(Template? template, SceneObject parent)
    {
        if (template is null)
        {
            Log.Write(" Spawning null");
            return null;
        }

        // Position and rotation are zeroed before spawning, so the child sits at its parent's
        // origin whatever placement the template gave it.
        var copy = template().At(0, 0);
        copy.Transform.LocalRotation = 0;
        return copy.Spawn(parent);
    }

    protected override void OnCreate()
    {
        if (templatesToInit is null)
        {
            Log.Write($"{Name} : {Owner.Parent?.Name}  null Reference...");
            return;
        }

        foreach (var template in templatesToInit)
        {
            if (SpawnTemplate(template, Owner) is null)
            {
                Log.Write($"{Name} : {Owner.Parent?.Name} Spawning null");
            }
        }
    }
}

using System.Globalization;
using System.Reflection;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Liquids;

namespace Tovrin.Game.DevTools;

/// <summary>What the buttons placed in the menu's own template call: liquid tuning, depths, a clean start and a look inside.</summary>
public sealed partial class DebugTests
{
    private const float PercentStep = 3;
    private const float DecorationStep = 0.5f;
    private const string Decorations = "Decorations";
    private const string FirstScene = "Logo";

    // The menu outlasts the scene in which it was made, so a level's liquid engine is looked for again once that one is gone.
    private FluidInteraction? Liquids => Alive(TimeSpend) ? TimeSpend : TimeSpend = World.Find<FluidInteraction>();

    public void SetUpPercennt()
    {
        if (Liquids == null)
            return;
        Liquids.percentToInteract += PercentStep;
        WriteLine(Liquids.percentToInteract.ToString(CultureInfo.InvariantCulture));
    }

    public void SetDownPercennt()
    {
        if (Liquids == null)
            return;
        if (Liquids.percentToInteract > PercentStep)
            Liquids.percentToInteract -= PercentStep;
        WriteLine(Liquids.percentToInteract.ToString(CultureInfo.InvariantCulture));
    }

    public void SetUpSKipFrames()
    {
        if (Liquids == null)
            return;
        Liquids.SkipFramesHelper++;
        WriteLine($"skipFrames now is {Liquids.SkipFramesHelper}");
    }

    public void SetDownSKipFrames()
    {
        if (Liquids == null)
            return;
        if (Liquids.SkipFramesHelper > 1)
            Liquids.SkipFramesHelper--;
        WriteLine($"skipFrames now is {Liquids.SkipFramesHelper}");
    }

    public void SetUp()
    {
        if (Liquids != null)
            WriteLine($"step now is {Liquids.UpStep()}");
    }

    public void SetDown()
    {
        if (Liquids != null)
            WriteLine($"step now is {Liquids.DownStep()}");
    }

    /// <summary>The scene's drawing of the liquids, if it has one.</summary>
    public static FluidRenderer? Fluid() => World.Find<FluidRenderer>();

    /// <summary>Coarsens the liquids' drawing, or refines it with a negative step, down to its finest.</summary>
    public void FluidSetScale(int resize)
    {
        if (Fluid() is not { } fluid)
            return;
        fluid.Foam = Math.Max(1, fluid.Foam + resize);
        fluid.SurfaceCoarseness = Math.Max(1, fluid.SurfaceCoarseness + resize);
        fluid.GlowCoarseness = Math.Max(1, fluid.GlowCoarseness + resize);
        WriteLine($"New particles render scale: {fluid.SurfaceCoarseness}");
    }

    public void FluidRenderActive() => Fluid()?.Enabled = !Fluid()!.Enabled;

    public void MoveAllSpritesByZ(float motion)
    {
        foreach (var sprite in World.FindAll<Sprite>())
            sprite.Entity.Z += motion;
    }

    public void MoveDecorations(bool positive)
    {
        if (World.Find(Decorations) is { } decorations)
            decorations.Z += positive ? DecorationStep : -DecorationStep;
    }

    /// <summary>Wipes the store and starts again from the first scene, as a new player would.</summary>
    public void ClearPrefsAndRestart()
    {
        SaveLoad.SetResetFlag();
        SaveLoad.ReInit();
        Scene.Load(FirstScene);
    }

    public void ReflectObjectPrpertys(object target)
    {
        WriteLine($"------ Read fields of: {NameOf(target)} ------");
        foreach (var property in target.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetIndexParameters().Length > 0)
                continue;
            string? value;
            try
            {
                value = property.GetValue(target)?.ToString();
            }
            catch (Exception fault) when (fault is TargetInvocationException or InvalidOperationException or NotSupportedException)
            {
                continue;
            }
            WriteLine($"{property.Name} = {value}");
        }
    }

    public void ReflectObjectFeilds(object target)
    {
        WriteLine($"------ Read fields of: {NameOf(target)} ------");
        foreach (var field in target.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            WriteLine($"{field.Name} = {field.GetValue(target)}");
    }

    /// <summary>Raises a whole-number field of an object by name, as a quick tuning knob.</summary>
    public void RefSetInt(Type type, string fieldName, object target, int add)
    {
        if (type.GetField(fieldName, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance) is not { } field
            || field.FieldType != typeof(int))
            return;
        field.SetValue(target, (int)field.GetValue(target)! + add);
        WriteLine($"[REF] {fieldName} now {field.GetValue(target)}");
    }

    private static string NameOf(object target) => target is Component component ? component.Entity.Name : target.ToString() ?? "";
}

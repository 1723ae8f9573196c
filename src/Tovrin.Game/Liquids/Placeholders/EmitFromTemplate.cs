using Tovrin.Engine.Rendering.Typography;

namespace Tovrin.Game.Liquids.Placeholders;

/// <summary>
/// Marks where a level has a liquid. When the level is built it turns into a live emitter; its layer gives the kind.
/// </summary>
public abstract class EmitFromTemplate : Component
{
    private const string BlueprintFolder = "Fluid Blueprints/";
    private const int SmallestCount = 60;
    private const int CountPerSize = 20;
    private const float LingerSeconds = 0.1f;

    public required Template EmitterTemplate;
    public required Template FluidSolv;

    /// <summary>What shows in the level editor.</summary>
    public Drawable? mr;

    public WorldText? Tm;
    public bool singleUse = true;
    public bool isUsed;
    public Capacity capacity = Capacity.Em120;
    public bool isFlask;

    /// <summary>Raised when the liquid loses a particle: only the first, if it is <see cref="singleUse"/>.</summary>
    public Signal onInteract = new();

    public enum Capacity { Em60, Em80, Em100, Em120, Em140, Em160, Em180, Em200, Em220, Em240 }

    public string? PathToBlueprint
    {
        get
        {
            var kind = (LiquidKind)Entity.Layer is (LiquidKind.Water or LiquidKind.Acid or LiquidKind.Oil) and var own
                ? own
                : LiquidKind.Lava;
            return Enum.IsDefined(capacity) ? $"{BlueprintFolder}{kind} {SmallestCount + CountPerSize * (int)capacity}" : null;
        }
    }

    public Vector2 GetPositions() => Entity.Position;

    public virtual FluidEmitter Ini()
    {
        (mr ?? Get<Sprite>())?.Enabled = false;
        var solver = FluidInteraction.solverInstance!.Entity;
        var emitter = EmitterTemplate.Instantiate<FluidEmitter>(solver, Entity.Position, entity =>
        {
            (entity.Z, entity.Rotation) = (0, Entity.Rotation);
            if ((LiquidKind)Entity.Layer != LiquidKind.Gas && PathToBlueprint is { } path)
                entity.Get<FluidEmitter>()!.Blueprint = FluidBlueprint.Load(path);
        });

        var settings = AddEvents();
        (settings.singleUse, settings.isUsed, settings.onInteract) = (singleUse, isUsed, onInteract);
        emitter.Entity.Add(settings);
        Run(After(LingerSeconds, Entity.Destroy));
        return emitter;
    }

    /// <summary>The settings that the live emitter takes over from this kind of placeholder.</summary>
    protected virtual EmittersInteraction AddEvents() => new() { isFlask = isFlask };

    protected override void OnCreate() => Tm?.Text = "";
}

/*
 * Ini takes a fresh census of the scene each time it is called: it finds the emitters and the
 * mechanisms, sorts each group into counters, and sends one line for each group to the debug
 * panel. The counters stay readable on the component until the next call.
 */
using Tovrin.Game.Mechanisms;
using Tovrin.Game.Mechanisms.Pins;
using Tovrin.Game.Mechanisms.Ropes;

namespace Tovrin.Game.DevTools.Overlays;

/// <summary>Counts a level's liquids by kind and its mechanisms by sort, for a designer weighing a level.</summary>
public sealed class MyStatistic : Component
{
    private const int LavaLayer = 9, WaterLayer = 10, AcidLayer = 13, OilLayer = 14, GasLayer = 19;

    /// <summary>
    /// Static, so all instances share the list from the latest Ini, while the counters belong to
    /// each instance.
    /// </summary>
    public static List<FluidEmitter> fluidEmitters = [];
    public byte countEmitters, countLava, countWater, countAcid, countOil, countGas;
    public List<InteractableObject> interactableObjects = [];
    public byte countInteractableObjects, countDoor, countDoorNormal, countDoorReturnable, countChain;

    /// <summary>Counts what the scene holds now, and writes the figures to the developers' text panel.</summary>
    public void Ini()
    {
        fluidEmitters = World.FindAll<FluidEmitter>();
        countEmitters = (byte)fluidEmitters.Count;
        (countLava, countWater, countAcid, countOil, countGas) = (0, 0, 0, 0, 0);
        foreach (var emitter in fluidEmitters)
        {
            // The kind of liquid is told by the entity's layer alone. An emitter on another layer
            // counts only in countEmitters, so the five kinds may add up to less than the total.
            switch (emitter.Entity.Layer)
            {
                case LavaLayer: countLava++; break;
                case WaterLayer: countWater++; break;
                case AcidLayer: countAcid++; break;
                case OilLayer: countOil++; break;
                case GasLayer: countGas++; break;
            }
        }

        interactableObjects = World.FindAll<InteractableObject>();
        countInteractableObjects = (byte)interactableObjects.Count;
        (countDoor, countDoorNormal, countDoorReturnable, countChain) = (0, 0, 0, 0);
        foreach (var mechanism in interactableObjects)
        {
            // Pins are the EnvironmentDoor mechanisms, split by returnable; a mechanism that is
            // neither pin nor chain shows only in the total. Two plain pins, one returning pin,
            // one chain and one other give 5 mechanisms, 3 pins and 1 chain.
            if (mechanism is EnvironmentDoor door)
            {
                countDoor++;
                if (door.returnable)
                    countDoorReturnable++;
                else
                    countDoorNormal++;
            }
            else if (mechanism is Chain)
                countChain++;
        }
        DebugPanel.Get.SendMessage(
            $"Emitters {countEmitters}: lava {countLava}, water {countWater}, acid {countAcid}, oil {countOil}, gas {countGas}");
        DebugPanel.Get.SendMessage(
            $"Mechanisms {countInteractableObjects}: pins {countDoor} ({countDoorNormal} plain, {countDoorReturnable} returning), chains {countChain}");
    }
}

using EResourceType = Tovrin.Game.Castle.Map.ResourceItem.EResourceType;

namespace Tovrin.Game.Castle.Map.Village;

/// <summary>One state of a village building: what raising the building into it costs and what it brings.</summary>
public sealed class BuildingStateInfo
{
    public int onCompleteCitizens;
    public float citizenPerHour;
    public List<ResourceRequired> requiredResources = [];
    public int villageLevelRequired = 1;

    /// <summary>How long the upgrade into this state lasts. The village counts it in seconds, whatever the name says.</summary>
    public float upgradeTimeMinutes = 15;

    public sealed class ResourceRequired
    {
        public EResourceType itemType;
        public int count;
    }
}

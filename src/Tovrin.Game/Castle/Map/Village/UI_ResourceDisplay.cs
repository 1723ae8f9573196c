/*
 * Shows the count of one resource by listening to a static signal that PlayerData raises on reads
 * as well as writes.
 */
using System.Globalization;
using EResourceType = Tovrin.Game.Castle.Map.ResourceItem.EResourceType;

namespace Tovrin.Game.Castle.Map.Village;

/// <summary>The count of one resource of the stock, kept up to date.</summary>
public sealed class UI_ResourceDisplay : Component
{
    /// <summary>
    /// On a write this is raised before the store is updated, so handlers must use the passed
    /// count.
    /// </summary>
    public static readonly Signal<EResourceType, int> onResourceChange = new();

    public Label? resourceCount;
    public EResourceType resourceType;

    public void RefreshResource(EResourceType resource, int newValue)
    {
        if (resource == resourceType && resourceCount != null)
            resourceCount.Text = newValue.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreate() => WhileAlive(onResourceChange, RefreshResource);
}

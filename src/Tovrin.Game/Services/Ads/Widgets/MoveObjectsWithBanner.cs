namespace Tovrin.Game.Services.Ads.Widgets;

/// <summary>Lifts boxes clear of the banner while it is open.</summary>
public sealed class MoveObjectsWithBanner : Component
{
    public StartPosition[] startPositions = [];

    public void UpdateBannerState()
    {
        var covered = AdController.Get.BannerState ? AdController.Get.BannerHeight : 0;
        foreach (var entry in startPositions)
            entry.rT.Position = entry.rT.Position with { Y = entry.StartY + MathF.Max(0, covered - entry.offsetBeforeStartMove) };
    }

    protected override void OnCreate()
    {
        foreach (var entry in startPositions)
            entry.StartY = entry.rT.Position.Y;
    }

    protected override void OnEnable()
    {
        UpdateBannerState();
        WhileEnabled(AdController.NewBannerState, UpdateBannerState);
    }

    public sealed class StartPosition
    {
        public required Box rT;

        /// <summary>How much of the banner's height fits under the box as it is.</summary>
        public float offsetBeforeStartMove;

        internal float StartY { get; set; }
    }
}

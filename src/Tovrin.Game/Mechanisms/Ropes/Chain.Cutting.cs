/*
 * Cuts a chain from one of its links, whether by finger, by beam or through TryToUse. CutMe severs
 * the link that was hit, then CutLinks frees the load at B, cuts the remaining joints and fades
 * the links before destroying them. IsCut makes that second part happen once, and also ends the
 * reeling in OnFrame.
 */
using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Mechanisms.Ropes;

// A cut anywhere lets the load go at once, and the links fade as they fall.
public sealed partial class Chain
{
    private const float AlphaMultiply = 1.5f;

    public readonly Signal onCut = new();

    /// <summary>Whether a finger cuts it; a beam always does.</summary>
    public bool cuttable = true;

    public Color linkColor = Color.White;

    private bool cutted;
    private bool cutDone;

    public enum CutType { FINGER, LASER }

    public bool IsCut { get; private set; }
    public ChainManager? chainManager { get; private set; }

    /// <summary>Cuts the chain that an entity is a link of; any other entity is left alone.</summary>
    public static void CutMe(Entity thing, bool force, CutType type)
    {
        if (thing.Get<Link>() is not { parentChain: var chain } link)
            return;
        if (type == CutType.LASER)
            SoundController.Get?.LaserRopeCutPlay();
        else
            SoundController.Get?.RopeCutPlay();
        // The sound has played by now, so a refused cut is still heard; leaving before Lock keeps
        // Lock and Unlock paired.
        if (!chain.cuttable && !force)
            return;

        ActionsController.Get?.Lock();
        link.Init(force);
        link.Sever();
        chain.CutLinks();
        if (type == CutType.FINGER && !chain.cutted)
        {
            chain.cutted = true;
            chain.OnObjectUsed();
        }
        ActionsController.Get?.Unlock(0);
    }

    /// <summary>
    /// Only tells whether the entity is a link; it cuts nothing.
    /// </summary>
    public static bool LaserCut(Entity thing) => thing.Get<Link>() != null;

    public override bool TryToUse()
    {
        if (!InputIsFree || cutDone || links.Count < 2)
            return false;
        // Takes the link just before the middle: index 1 of 5 links, index 0 of 2.
        CutMe(links[links.Count / 2 - 1].obj, force: false, CutType.FINGER);
        OnTurnOff();
        cutDone = true;
        return true;
    }

    public void CutLinks()
    {
        if (IsCut || !Entity.IsActive)
            return;
        IsCut = true;
        RestoreDrags();
        OnSavePositions();
        OnTurnOn();
        glow?.Higlighter(0);
        snapOffB();
        connectedLinks.ToList().ForEach(link => link.Cut());
        // Fainter links fade for a shorter time: an alpha of 1 takes about 0.67 seconds, 0.5 about
        // 0.33. The list is copied because a destroyed link may take itself out of it.
        Run(Tween(linkColor.A / AlphaMultiply, Fade).Then(() => connectedLinks.ToList().ForEach(link => link.Entity.Destroy())));
        Log.Info("<color=yellow> Cut the rope </color>");
        onCut.Raise();
    }

    private void Fade(float share)
    {
        foreach (var link in connectedLinks)
            link.spriteRenderer?.Color = linkColor.WithAlpha(linkColor.A * (1 - share));
    }
}

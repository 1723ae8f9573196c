namespace Tovrin.Game.Mechanisms.Ropes;

// The links are laid on the straight line between the two ends, each with its x along the rope.
public sealed partial class Chain
{
    // Keeps the last link of a fitted rope on the near side of rounding.
    private const float FitMargin = 0.9999f;

    public List<Template> templatesList = [];
    public ChainMode chainMode;

    /// <summary>The template of every link, in the mode <see cref="ChainMode.One"/>.</summary>
    public int templateId;

    /// <summary>The template of the first link, in the mode <see cref="ChainMode.InTurn"/>.</summary>
    public int queueOffset;

    /// <summary>The gap between two links in a template's own units; a negative one is an overlap.</summary>
    public float anchorOffset;

    public float scaleFactorX = 1, scaleFactorY = 1;
    public bool snapToA = true, snapToB = true;

    /// <summary>Stretches the links a little to span the distance exactly, so that the load starts without a jerk.</summary>
    public bool fitsLength;

    private List<float> templateWidths = [];

    public enum ChainMode { One, InTurn, Random }

    public void rebuildRope()
    {
        links.ToList().ForEach(Discard);
        defineOriginalSizeOfTemplates();
        if (A == null || B == null || templatesList.Count == 0)
            return;
        if (Enumerable.Range(0, templatesList.Count).Any(template => PitchOf(template) <= 0))
        {
            Log.Error($"The links of {Entity.Name} overlap entirely, so they cannot be laid out");
            return;
        }
        LayOut(A.ToWorld(offsetA), B.ToWorld(offsetB));
        if (snapToA)
            new ChainEnd(this, isA: true).Tie(links[0], offsetA);
        if (snapToB)
            new ChainEnd(this, isA: false).Tie(links[^1], offsetB);
    }

    /// <summary>How much longer a link of this template makes the rope.</summary>
    internal float PitchOf(int template) => (templateWidths[template] + anchorOffset) * scaleFactorX;

    internal int FirstTemplate() =>
        chainMode == ChainMode.InTurn ? (links.Count + queueOffset) % templatesList.Count : Beside(templateId, 0);

    /// <summary>Makes a loose link that lies from a point on in a direction.</summary>
    internal LinkInfo createBasicPart(int template, Vector2 from, Vector2 direction)
    {
        var width = templateWidths[template];
        var entity = templatesList[template].Instantiate(Entity, from + direction * width * scaleFactorX / 2, made =>
            (made.Rotation, made.Scale, made.Layer) = (direction.Angle(), new(scaleFactorX, scaleFactorY), Link.RopeLayer));
        var info = new LinkInfo(entity, this, width)
        {
            templateIdPrev = Beside(template, -1),
            templateIdNext = Beside(template, 1),
        };
        info.link.removeMeFromList.Add(() => removeLinkHandler(info));
        return info;
    }

    internal void Discard(LinkInfo link)
    {
        links.Remove(link);
        link.obj.DestroyNow();
    }

    private static float WidthOf(Template template)
    {
        var sample = template.Instantiate(at: Vector2.Zero, prepare: made => made.SetActive(false));
        var bounds = sample.AllInChildren<Sprite>().SelectMany(sprite => new[] { sprite.Bounds.Min, sprite.Bounds.Max });
        var width = Rect.Enclosing([Vector2.Zero, .. bounds]).Width;
        sample.DestroyNow();
        return width;
    }

    private void defineOriginalSizeOfTemplates()
    {
        var widths = templatesList.ConvertAll(WidthOf);
        templatesList = [.. templatesList.Where((_, i) => widths[i] > 0)];
        templateWidths = widths.FindAll(width => width > 0);
    }

    private void LayOut(Vector2 from, Vector2 to)
    {
        var (distance, direction) = (Vector2.Distance(from, to), (to - from).Normalized());
        var template = FirstTemplate();
        if (fitsLength && distance > 0)
            scaleFactorX = FittedScale(distance, templateWidths[template] + anchorOffset);

        var laid = 0f;
        do
        {
            var link = createBasicPart(template, from + direction * laid, direction);
            if (links.Count > 0)
                link.HangOn(links[^1], anchorOffset);
            links.Add(link);
            laid += PitchOf(template);
            template = link.templateIdNext;
        }
        while (laid + templateWidths[template] * scaleFactorX < distance);
    }

    private float FittedScale(float distance, float pitch)
    {
        var count = MathF.Max(1, MathF.Round((distance / scaleFactorX + anchorOffset) / pitch));
        return FitMargin * distance / (count * pitch - anchorOffset);
    }

    private int Beside(int template, int step) => chainMode switch
    {
        ChainMode.InTurn => (template + step + templatesList.Count) % templatesList.Count,
        ChainMode.Random => Chance.Range(0, templatesList.Count),
        _ => template,
    };

    private void removeLinkHandler(LinkInfo link)
    {
        if (links.Remove(link))
            Log.Info("Must delete all children CHAIN");
    }
}

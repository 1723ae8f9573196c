using Tovrin.Game.Liquids.Drops.Collisions;

namespace Tovrin.Game.Liquids.Drops;

/// <summary>
/// Tells the level's drop reactions when this drop meets a drop of another body, lets a lava drop burn and melt what else
/// it touches, and sounds the drop's landing or its meeting.
/// </summary>
public sealed class DropContacts : Component
{
    private const float LandingSpeed = 2.5f;

    // One drop sound at a time for all of them, so that a falling body patters instead of roaring.
    private const float SoundGapSeconds = 0.09f;

    private static float quietUntil;

    public RandomPlaySound? landing, meeting;

    private List<DropReaction> reactions = [];
    private DropBody? body;

    protected override void OnStart() => (reactions, body) = (World.FindAll<DropReaction>(), Entity.Parent?.Get<DropBody>());

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.Other.Entity;
        if (other.Get<DropContacts>() is not null)
        {
            if (other.Parent == Entity.Parent)
                return;
            foreach (var reaction in reactions)
                reaction.Meet(Entity, other);
            Sound(meeting);
            return;
        }
        if (contact.RelativeVelocity.LengthSquared() > LandingSpeed * LandingSpeed)
            Sound(landing);
    }

    // Lava burns for as long as it touches, as the solver's does.
    protected override void OnContactStay(Contact contact)
    {
        if (contact.Other.Entity.Get<DropContacts>() is null)
            body?.Touch(contact.Other, contact.Point);
    }

    private static void Sound(RandomPlaySound? sound)
    {
        if (sound is null || Time.Now < quietUntil)
            return;
        quietUntil = Time.Now + SoundGapSeconds;
        sound.RandomPlay();
    }
}

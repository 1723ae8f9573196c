using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Liquids.Drops.Collisions;

namespace Tovrin.Game.Liquids.Drops;

/// <summary>
/// Tells the level's drop reactions when this drop meets a drop of another body, and whatever it meets to the level's
/// bubbling of water on the floor; lets a lava drop burn and melt what else it touches, and sounds the drop's landing or its
/// meeting.
/// </summary>
public sealed class DropContacts : Component
{
    private const float LandingSpeed = 2.5f;

    // All drops share these gaps, so that a falling body patters and a meeting hisses rather than roars.
    private const float LandingGapSeconds = 0.09f;
    private const float MeetingGapSeconds = 0.6f;

    private static float landingQuietUntil, meetingQuietUntil;

    public RandomPlaySound? landing, meeting;

    private List<DropReaction> reactions = [];
    private CollWaterWithDefault? ground;
    private DropBody? body;

    protected override void OnStart() =>
        (reactions, ground, body) = (World.FindAll<DropReaction>(), World.Find<CollWaterWithDefault>(), Entity.Parent?.Get<DropBody>());

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.Other.Entity;
        ground?.CollideOilWithLava(Entity, other);
        if (other.Get<DropContacts>() is not null)
        {
            if (other.Parent == Entity.Parent)
                return;
            foreach (var reaction in reactions)
                reaction.Meet(Entity, other);
            Sound(meeting, ref meetingQuietUntil, MeetingGapSeconds);
            return;
        }
        if (contact.RelativeVelocity.LengthSquared() > LandingSpeed * LandingSpeed)
            Sound(landing, ref landingQuietUntil, LandingGapSeconds);
    }

    // Lava burns for as long as it touches, as the solver's does.
    protected override void OnContactStay(Contact contact)
    {
        if (body is { Burns: true } && contact.Other.Entity.Get<DropContacts>() is null)
            body.Touch(contact.Other, contact.Point);
    }

    private static void Sound(RandomPlaySound? sound, ref float quietUntil, float gap)
    {
        if (sound is null || Time.Now < quietUntil)
            return;
        quietUntil = Time.Now + gap;
        sound.RandomPlay();
    }
}

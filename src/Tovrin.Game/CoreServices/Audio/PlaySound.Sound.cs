namespace Tovrin.Game.CoreServices.Audio;

public sealed partial class PlaySound
{
    /// <summary>One clip of a sound player and the way it is played.</summary>
    public sealed class Sound
    {
        public Engine.Audio.Sound? AC;
        public bool Loop;

        /// <summary>Fades out from the moment it starts, by <see cref="FadeSpeed"/> a second.</summary>
        public bool Fade;
        public float FadeSpeed = 1;
        public float Volume = 1;
        public float Pich = 1;

        /// <summary>A speaker of its own, in place of the player's shared one.</summary>
        public Speaker? SelfAS;

        internal Routine IEnumeratorFade;
    }
}

namespace Tovrin.Game.Castle.Armor;

// The pieces of the diamond armour, forged one after another.
public sealed partial class UI_CrystalArmorPanel
{
    public enum ItemState
    {
        Locked,

        /// <summary>Forged.</summary>
        Unlocked,

        /// <summary>On the anvil.</summary>
        Available,
    }

    /// <summary>One piece of the armour, with the two animators that show it on the panel.</summary>
    public sealed class ArmorItem
    {
        /// <summary>The piece's key in the stored record.</summary>
        public string armorName = "";

        /// <summary>Flags "Locked" and "Available", and the number "Progress".</summary>
        public Animator? animator1;

        /// <summary>Flag "Locked".</summary>
        public Animator? animator2;

        public ItemState state;

        /// <summary>0 to 100, a half for each blow.</summary>
        public int progress;

        public bool locked;

        public int Progress
        {
            get => progress;
            set
            {
                progress = value;
                animator1?.SetNumber("Progress", value);
            }
        }

        public ItemState State
        {
            get => state;
            set
            {
                state = value;
                animator1?.SetFlag("Locked", value == ItemState.Locked);
                animator2?.SetFlag("Locked", value == ItemState.Locked);
            }
        }

        internal bool IsShown => animator1 is { IsLive: true } && animator2 is { IsLive: true };
    }
}

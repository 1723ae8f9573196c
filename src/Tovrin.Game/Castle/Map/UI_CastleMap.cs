/*
 * Shows a level's state by switching prepared child entities on and off. Each property setter
 * stores its value and at once updates the parts that depend on it, so the fields' starting values
 * show nothing until a setter runs. Parts left null are skipped, which lets a card carry only some
 * of them. The arrows and glows are each governed by two members, so those have to be read
 * together.
 */
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Play;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Castle.Map;

/// <summary>One level of a castle's pack, as a card: its difficulty, its goal, and whether it is done.</summary>
public sealed class UI_CastleMap : Component
{
    private static readonly Color Gray = Color.FromRgb(0x8a8490);

    public Entity? Easy, EasyGlow, Medium, MediumGlow, Hard, HardGlow;
    public Entity? Coins, Chest, Crown, Sword, Door;
    public Entity? CatleDecrepit, CatleNew;
    public Image? castleDecrepitImg, castleNewImg;
    public Entity? Check, ArrowGray, ArrowGold;

    private LevelsManager.EComplexity curComplexity;
    private Purpose curPurpose;
    private Castle curCastle = Castle.New;
    private bool complete, selected;

    public enum Purpose { Coins = 0, Chest = 1, Crown = 2, Sword = 3, Door = 4 }

    public enum Castle { Decrepit = 0, New = 1 }

    /// <summary>
    /// Turns the glow entity of the chosen difficulty on along with its badge; whether that glow is
    /// drawn depends on Selected. A value outside 0 to 2 hides all three pairs.
    /// </summary>
    public LevelsManager.EComplexity CurComplexity
    {
        get => curComplexity;
        set
        {
            curComplexity = value;
            var level = (int)value;
            Show(level == 0, Easy, EasyGlow);
            Show(level == 1, Medium, MediumGlow);
            Show(level == 2, Hard, HardGlow);
        }
    }

    public Purpose CurPurpose
    {
        get => curPurpose;
        set
        {
            curPurpose = value;
            Show(value == Purpose.Coins, Coins);
            Show(value == Purpose.Chest, Chest);
            Show(value == Purpose.Crown, Crown);
            Show(value == Purpose.Sword, Sword);
            Show(value == Purpose.Door, Door);
        }
    }

    public Castle CurCastle
    {
        get => curCastle;
        set
        {
            curCastle = value;
            Show(value == Castle.Decrepit, CatleDecrepit);
            Show(value == Castle.New, CatleNew);
        }
    }

    public bool Complete
    {
        get => complete;
        set
        {
            complete = value;
            Show(value, Check, ArrowGold);
            Show(!value, ArrowGray);
        }
    }

    public bool Selected
    {
        get => selected;
        set
        {
            selected = value;
            // Writes to all three glows, so a later change of difficulty keeps the selection
            // without setting it again.
            foreach (var glow in new[] { EasyGlow, MediumGlow, HardGlow })
            {
                if (glow?.Get<Image>() is { } image)
                    (image.Enabled, image.Color) = (value, image.Color.WithAlpha(1));
            }
        }
    }

    /// <summary>The goal of the level's first win condition; others leave the goal as it was.</summary>
    public void SetPurpose(IReadOnlyList<WinLooseCondition.ConditionStruct> winConditions)
    {
        if (winConditions.Count == 0)
            return;
        // Chest and Door have no condition here and are set only through CurPurpose. An unmatched
        // condition assigns the present goal again, which refreshes the icons: a card on Chest
        // stays on Chest.
        CurPurpose = winConditions[0].condition switch
        {
            Condition.PLAYER_GET_GOLD => Purpose.Coins,
            Condition.ENEMY_DIES => Purpose.Sword,
            Condition.PRINCESS_SAVED => Purpose.Crown,
            _ => CurPurpose,
        };
    }

    public void SetGrayColorToCastleImg(bool changeColor)
    {
        var color = changeColor ? Gray : Color.White;
        castleDecrepitImg?.Color = color;
        castleNewImg?.Color = color;
        Easy?.Get<Image>()?.Color = color;
        Easy?.GetInChildren<Label>()?.Color = color;
    }

    /// <summary>
    /// Picks the arrow by the stored completion, so Complete is to be set first; setting it
    /// afterwards brings an arrow back even after a call with false.
    /// </summary>
    public void EnableArrows(bool enable)
    {
        ArrowGray?.SetActive(enable && !complete);
        ArrowGold?.SetActive(enable && complete);
    }

    private static void Show(bool shown, params Entity?[] parts)
    {
        foreach (var part in parts)
            part?.SetActive(shown);
    }
}

/*
 * Builds a reward card from inline YAML and drives it through its stages. The small animator graph
 * turns the flags the card raises into a state name, so the test reads the outcome from the
 * animator.
 */
using Tovrin.Game.Economy.Boosts;
using static Tovrin.Game.Economy.Boosts.DoubleRewardPanel.State;

namespace Tovrin.Game.Tests.Economy;

public sealed class BoostCardTests
{
    private const string Card = """
        Animator: { graph: Card }
        DoubleRewardPanel: { animator: ., greenMask: Bar, timer: Time }
        children:
          - { name: Bar, Box: { size: [300, 40] } }
          - { name: Time, Label: { fontSize: 34 } }
        """;

    // Each look names itself, so the state it lands in tells which flags are up.
    private const string Graph = """
        states: { Idle: , Running: , Charged: }
        transitions:
          - { to: Charged, when: [Activated, Charged] }
          - { to: Running, when: [Activated, not Charged] }
          - { to: Idle, when: not Activated }
        """;

    [Fact]
    public void TheCardMeasuresItsFullBarAndShowsEachStage()
    {
        using var game = HeadlessGame.Empty(("Card.yaml", Card), ("Card.animator.yaml", Graph));
        var card = Resources.Load<Template>("Card").Instantiate<DoubleRewardPanel>();
        game.Frames();
        card.SetScale(0.25f);
        card.SetTimer("4:59");
        // The mask takes a quarter of the 300 measured from Bar, 300 × 0.25 = 75, while the
        // remembered full width stays 300.
        Assert.Equal((300f, 75f, "4:59"), (card.greenMaskFullWidth, card.greenMask.Width, card.timer.Text));

        var looks = new List<string>();
        foreach (var stage in new[] { Activate, Charged, NotActivate })
        {
            card.CurStatr = stage;
            game.Frames(2);
            looks.Add(card.animator!.State);
        }
        Assert.Equal(["Running", "Charged", "Idle"], looks);

        // A card shown again picks up the stage it was given while hidden.
        card.Entity.SetActive(false);
        // This sets the field and bypasses the CurStatr property used above. The animator was last
        // seen in Idle, so reaching Charged shows that reactivating the card applies the stored
        // stage.
        card.curStatr = Charged;
        card.Entity.SetActive(true);
        game.Frames(2);
        Assert.Equal("Charged", card.animator!.State);
    }
}

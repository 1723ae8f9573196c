/*
 * Runs an Animator on a lamp with one child, Bulb, whose offset, alpha and scale show which state
 * is playing and how far it has come. Start stages the template and the graph and hands back the
 * animator and the bulb. The lint test instead swaps one piece of the graph's text for a mistake.
 */
using Tovrin.Engine.Animation.Animators;

namespace Tovrin.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private const string Lamp = "Animator: { graph: Lamp }\nchildren: [{ name: Bulb, at: [5, 0], CanvasGroup: {} }]";

    private const string Graph = """
        states:
          Rest:
          Rise: { keys: { Bulb.offset: { 0: 0, 1 linear: [0, 10] } }, next: Rest }
          Glow: { loop: true, keys: { Bulb.alpha: { 0: 0, 1 linear: 1 } } }
          Leave: { keys: { Bulb.scale: { 0: 1, 0.5: 0 } }, events: { 0.5: .SetActive(false) } }
        transitions:
          - { from: Rest, to: Rise, when: Up }
          - { to: Leave, when: Leave }
          - { to: Glow, when: Lit }
          - { from: Glow, to: Rest, when: not Lit }
        """;

    [Fact]
    public void ATriggerWaitsForAStateThatUsesIt()
    {
        using var game = Start(out var animator, out var bulb);
        animator.SetFlag("Lit", true);
        game.Frames();
        animator.SetTrigger("Up");
        game.Wait(1.25f);
        // Glow loops each second, so 1.25 seconds in it shows an alpha of 0.25. No transition out
        // of Glow uses Up, so the trigger has not disturbed it.
        Assert.Equal(0.25f, bulb.Get<CanvasGroup>()!.Alpha, 0.02f);

        animator.SetFlag("Lit", false);
        game.Wait(0.5f);
        // Clearing Lit leads from Glow to Rest, where the waiting trigger starts Rise without
        // being set again.
        Assert.True(animator.IsPlaying);
        game.Wait(1);
        Assert.Equal(("Rest", false), (animator.State, animator.IsPlaying));
        // Rise has moved the bulb by 10 from (5, 0), and Rest, having no keys, leaves it there.
        Assert.Equal(0, Vector2.Distance(new(5, 10), bulb.Position), 0.001f);
    }

    [Fact]
    public void DisablingHoldsThePoseAndDeactivatingPutsItBack()
    {
        using var game = Start(out var animator, out var bulb);
        animator.SetTrigger("Leave");
        game.Wait(0.25f);
        animator.Enabled = false;
        game.Wait(1);
        // Leave shrinks the bulb to 0 in half a second and was stopped halfway. Had it run on
        // through the extra second, the scale would be 0 and the entity inactive.
        Assert.Equal(0.5f, bulb.Scale.X, 0.1f);

        animator.Enabled = true;
        animator.SetTrigger("Up");
        game.Wait(0.5f);
        Assert.False(animator.Entity.IsActive);
        animator.Entity.SetActive(true);
        game.Frames(2);
        // Up was set while Leave was playing, which has no use for it. Still being in Rest two
        // frames after the return shows that the trigger was dropped along with the pose.
        Assert.Equal(("Rest", Vector2.One), (animator.State, bulb.Scale));
    }

    [Theory]
    [InlineData("next: Rest", "next: Nap", 3)]
    [InlineData("Bulb.alpha", "Bulb.glow", 4)]
    [InlineData("1 linear: 1", "1 wobbly: 1", 4)]
    [InlineData(".SetActive(false)", ".Vanish", 5)]
    [InlineData("to: Leave", "to: Go", 8)]
    public void LintNamesTheLineOfAMistake(string right, string wrong, int line)
    {
        using var game = TestStage.Empty(("Lamp.yaml", Lamp), ("Lamp.animator.yaml", Graph.Replace(right, wrong)));
        Assert.Contains(Linter.Run(), problem => problem.Contains($"Lamp.animator.yaml:{line}:"));
    }

    private static HeadlessEngine Start(out Animator animator, out Entity bulb)
    {
        var game = TestStage.Empty(("Lamp.yaml", Lamp), ("Lamp.animator.yaml", Graph));
        animator = Resources.Load<Template>("Lamp").Instantiate<Animator>();
        bulb = animator.Entity.Children[0];
        return game;
    }
}

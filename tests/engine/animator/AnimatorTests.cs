/*
 * Steps an animator through the states of one small scene text, setting its parameters on the way,
 * and checks the state it is in, the values its clips write and the events it calls. The text is
 * shared: the tests of behaviour load it as it is, and the test of mistakes swaps one piece of it
 * for a wrong one and expects loading to throw.
 */
namespace Orvo.Tests;

public sealed class AnimatorTests
{
    /// <summary>
    /// Struck is entered from whatever state the tests are in when `hit` is set, while Disappear is
    /// reached only through the `go` of Idle. Here `time` is an ordinary parameter, not the clock.
    /// </summary>
    private const string Box = """
        - name: Box
          x: 100
          CanvasGroup: {}
          AnimatorListener: {}
          Animator:
            unscaled: true
            states:
              Appear: { keys: { alpha: { 0: 0, 0.5: 1 }, position: { 0: 0 -40, 0.5: 0 0 out } }, next: Idle }
              Idle: { loop: true, length: 0.25, events: { 0.1: Hear }, go: { Disappear: leaving and time <= 0 } }
              Disappear: { keys: { Icon.scale: { 0: 1, 0.5: 3 }, Icon.active: false } }
              Struck: { when: hit, length: 0.1, next: Idle }
          children: [{ name: Icon, scale: 2 }]
        """;

    [Fact]
    public void StatesFollowTheirClipsAndConditionsAndStartOverWhenShownAgain()
    {
        using var run = TestRun.With(Box);
        var (animator, icon) = (run.Find<Animator>("Box"), run.Find("Icon"));
        // The animator is `unscaled`, so it must go on while game time stands still.
        Time.Scale = 0;
        run.StepSeconds(0.25);
        Assert.Equal(0.5, run.Find<CanvasGroup>("Box").Alpha, 0.04);
        // Half way through the clip, `out` has covered three quarters of the way: -40 * 0.25 =
        // -10. The keys are offsets from where the box was placed, so X stays 100.
        Assert.Equal(-10, animator.Owner.Position.Y, 2f);
        Assert.Equal(100, animator.Owner.X);

        animator.SetBool("leaving", true);
        animator.SetInteger("time", 3);
        // Appear ends at 0.5, which leaves 0.75 for Idle: three rounds of 0.25, each with one
        // event. `leaving` is set, but `time` at 3 holds the state back.
        run.StepSeconds(1);
        Assert.Equal(("Idle", 3), (animator.StateName, run.Find<AnimatorListener>("Box").Heard));

        animator.SetInteger("time", 0);
        animator.Speed = 4;
        run.StepSeconds(0.25);
        // A quarter second at speed 4 is one second of a clip 0.5 long, hence 2. The values stay
        // at the last key, and the key multiplies the icon's own scale: 3 * 2 = 6.
        Assert.Equal(2, animator.NormalizedTime, 0.01);
        Assert.Equal((new Vector2(6), false), (icon.LocalScale, icon.ActiveSelf));

        animator.Owner.SetActive(false);
        animator.Owner.SetActive(true);
        Assert.Equal(("Appear", new Vector2(2), true), (animator.StateName, icon.LocalScale, icon.ActiveSelf));
    }

    [Theory]
    [InlineData(true, "Struck")]
    [InlineData(false, "Idle")]
    public void ATriggerFiresEachTimeButAHeldBoolOnlyOnce(bool isTrigger, string secondTime)
    {
        using var run = TestRun.With(Box);
        var animator = run.Find<Animator>("Box");
        // The trigger is set anew by each call, but the bool is still true the second time, so
        // that call changes nothing.
        Action hit = isTrigger ? () => animator.SetTrigger("hit") : () => animator.SetBool("hit", true);
        foreach (var expected in new[] { "Struck", secondTime })
        {
            hit();
            run.Step();
            Assert.Equal(expected, animator.StateName);
            run.StepSeconds(0.2);
            Assert.Equal("Idle", animator.StateName);
        }
    }

    [Theory]
    [InlineData("next: Idle", "next: Idel", "did you mean 'Idle'")]
    [InlineData("Icon.scale", "Ikon.scale", "did you mean 'Icon'")]
    [InlineData("0.1: Hear", "0.1: Shout", "method Shout")]
    [InlineData("time <= 0", "time = 0", "not a condition")]
    [InlineData("0 0 out", "0 0 oot", "did you mean 'Out'")]
    public void MistakesAreReportedAtLoad(string right, string wrong, string message)
    {
        using var run = new TestRun();
        // The right text must occur in Box exactly as given, or Replace changes nothing and
        // nothing is thrown.
        Assert.Contains(message, Assert.Throws<ContentException>(() => run.Add(Box.Replace(right, wrong))).Message);
    }

    private sealed class AnimatorListener : Component
    {
        public int Heard { get; private set; }

        /// <summary>
        /// Called by its name, from the `events` of Idle.
        /// </summary>
        public void Hear() => Heard++;
    }
}

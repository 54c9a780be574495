/*
 * These tests cover an animator that runs named, timed states and holds named parameters. MakeRide
 * builds one with a looping Play state and a Start state that leads into it, Run steps the world
 * at 60 frames a second, and the state info is then compared. Normalised time is the time in the
 * state divided by its length. Errors the world logs are collected in a list, so tests can check
 * both that a mistake is reported and how often.
 */
using Funfair.Platform.Animation;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Animation;

public class AnimatorTests
{
    private const float Frame = 1f / 60f;
    private readonly World _world = new();
    private readonly List<string> _errors = new();

    /// <summary>
    /// The log is hooked up before any test body runs, so errors raised while a world is being
    /// built are caught too.
    /// </summary>
    public AnimatorTests() => _world.ErrorLog = _errors.Add;

    /// <summary>
    /// Play is added first and is therefore the state the animator begins in, although Start is the
    /// one that leads to it. Lengths are in seconds.
    /// </summary>
    private Animator MakeRide()
    {
        Animator animator = null!;
        _world.Build(() =>
        {
            animator = _world.CreateObject("ride").AddComponent<Animator>();
            animator.AddState("Play", length: 4f, loop: true);
            animator.AddState("Start", length: 12f, next: "Play");
        });
        return animator;
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++) _world.Step(Frame);
    }

    /// <summary>
    /// The state is already readable before the first step. Half a second into a four-second state
    /// gives 0.125.
    /// </summary>
    [Fact]
    public void It_starts_in_its_first_state()
    {
        Animator animator = MakeRide();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Play"));
        Run(30);
        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal("Play", info.Name);
        Assert.Equal(0.5f / 4f, info.NormalizedTime, 1e-4f);
    }

    /// <summary>
    /// No step runs between Play and the reading, so a caller can ask for the new state's length
    /// straight away, for example to time a wait.
    /// </summary>
    [Fact]
    public void Play_switches_at_once_and_reports_the_new_states_length()
    {
        Animator animator = MakeRide();
        Run(10);
        animator.Play("Start");
        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal("Start", info.Name);
        Assert.Equal(12f, info.Length);
        Assert.Equal(0f, info.NormalizedTime);
    }

    /// <summary>
    /// After 120 frames Start is at 2 of its 12 seconds; playing it again must go back to zero
    /// instead of being ignored as already current.
    /// </summary>
    [Fact]
    public void Play_restarts_a_state_that_is_playing()
    {
        Animator animator = MakeRide();
        animator.Play("Start");
        Run(120);
        Assert.Equal(2f / 12f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 1e-4f);
        animator.Play("Start");
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
    }

    /// <summary>
    /// This fixes the order within a step: the driver calls Play as it starts, the animator
    /// advances, then late updates run. The first reading is therefore one frame into the 12
    /// seconds, not zero, and the second is two.
    /// </summary>
    [Fact]
    public void A_state_played_in_an_update_has_run_one_frame_by_the_late_updates()
    {
        Animator animator = MakeRide();
        var observed = new List<float>();
        _world.Build(() =>
        {
            SceneObject o = _world.CreateObject("driver");
            var driver = o.AddComponent<Driver>();
            driver.animator = animator;
            driver.seen = observed;
        });
        Run(2);
        Assert.Equal(2, observed.Count);
        Assert.Equal(Frame / 12f, observed[0], 1e-5f);
        Assert.Equal(2 * Frame / 12f, observed[1], 1e-5f);
    }

    /// <summary>
    /// After 719 frames Start is one frame short of its 12 seconds. Another 31 make 12.5 seconds,
    /// so Play must be 0.5 seconds in.
    /// </summary>
    [Fact]
    public void A_state_that_ends_goes_on_to_its_next_state_carrying_the_time_over()
    {
        Animator animator = MakeRide();
        animator.Play("Start");
        Run(12 * 60 - 1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Start"));
        Run(31);
        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal("Play", info.Name);
        Assert.Equal(0.5f / 4f, info.NormalizedTime, 1e-3f);
    }

    /// <summary>
    /// The order in which states are added does not link them: Open was given no next state, so
    /// Close is not entered. After a full second the phase stays at 1, the end of the state.
    /// </summary>
    [Fact]
    public void A_state_without_a_next_state_holds_at_its_end()
    {
        Animator animator = null!;
        _world.Build(() =>
        {
            animator = _world.CreateObject("note").AddComponent<Animator>();
            animator.AddState("Open", 0.5f);
            animator.AddState("Close", 0.5f);
        });
        Run(60);
        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal("Open", info.Name);
        Assert.True(info.NormalizedTime >= 1f);
        Assert.Equal(1f, info.Phase);
    }

    /// <summary>
    /// Ten seconds of a four-second loop is 2.5 rounds. The normalised time keeps the whole rounds,
    /// while the phase is the fraction, 0.5.
    /// </summary>
    [Fact]
    public void A_looping_states_normalised_time_counts_its_loops()
    {
        Animator animator = MakeRide();
        Run(600);
        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(2.5f, info.NormalizedTime, 1e-3f);
        Assert.Equal(0.5f, info.Phase, 1e-3f);
    }

    /// <summary>
    /// At double speed one second of frames covers two of the four seconds, giving 0.5. With the
    /// time scale at zero, further steps leave it there.
    /// </summary>
    [Fact]
    public void Speed_scales_the_rate_and_the_time_scale_applies()
    {
        Animator animator = MakeRide();
        animator.Speed = 2f;
        Run(60);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 1e-3f);
        _world.Clock.TimeScale = 0f;
        Run(60);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 1e-3f);
    }

    /// <summary>
    /// The message names both the object and the missing state, and the text is compared in full.
    /// Play returns normally and the current state carries on.
    /// </summary>
    [Fact]
    public void Playing_a_missing_state_logs_and_keeps_the_current_one()
    {
        Animator animator = MakeRide();
        Run(1);
        animator.Play("Nope");
        Assert.Equal("Play", animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(new[] { "Animator on \"ride\" has no state \"Nope\"." }, _errors);
    }

    /// <summary>
    /// Switching off drops the state that was playing and goes back to the first one at time zero,
    /// where steps do not advance it. After switching on, one second gives 0.25, so the time spent
    /// switched off is not counted.
    /// </summary>
    [Fact]
    public void Switched_off_it_rests_and_switched_on_it_starts_from_its_first_state()
    {
        Animator animator = MakeRide();
        animator.Play("Start");
        animator.Enabled = false;
        Run(60);
        AnimatorStateInfo resting = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal("Play", resting.Name);
        Assert.Equal(0f, resting.NormalizedTime);
        animator.Enabled = true;
        Run(60);
        AnimatorStateInfo running = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal("Play", running.Name);
        Assert.Equal(0.25f, running.NormalizedTime, 1e-3f);
    }

    [Fact]
    public void A_state_played_before_the_animator_is_created_survives_its_creation()
    {
        // The two templates differ just in component order, so Play comes once after the
        // animator's own enable step and once before it. In both cases that step must not throw
        // the animator back to Idle.
        SceneObject template = _world.CreateTemplate("notification");
        var templateAnimator = template.AddComponent<Animator>();
        templateAnimator.AddState("Idle", 1f, loop: true);
        templateAnimator.AddState("Open", 0.3f, next: "Idle");
        template.AddComponent<PlaysOpenWhenEnabled>();
        // The player comes before the animator here, so its enable step runs first.
        SceneObject reordered = _world.CreateTemplate("reordered");
        reordered.AddComponent<PlaysOpenWhenEnabled>();
        var second = reordered.AddComponent<Animator>();
        second.AddState("Idle", 1f, loop: true);
        second.AddState("Open", 0.3f, next: "Idle");

        Animator a = _world.Instantiate(template).GetComponent<Animator>()!;
        Animator b = _world.Instantiate(reordered).GetComponent<Animator>()!;
        Assert.Equal("Open", a.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal("Open", b.GetCurrentAnimatorStateInfo(0).Name);
        // Still two states, so starting early has neither lost nor doubled those copied from the
        // template.
        Assert.Equal(2, b.States.Count);
    }

    /// <summary>
    /// Each kind has its own setter and getter. A float that was not written reads as 0 and logs
    /// nothing.
    /// </summary>
    [Fact]
    public void Parameters_round_trip_by_name_and_kind()
    {
        Animator animator = MakeRide();
        animator.SetFloat("walk", 0.75f);
        animator.SetInteger("idle", 1199);
        animator.SetBool("grounded", true);
        Assert.Equal(0.75f, animator.GetFloat("walk"));
        Assert.Equal(1199, animator.GetInteger("idle"));
        Assert.True(animator.GetBool("grounded"));
        animator.SetBool("grounded", false);
        Assert.False(animator.GetBool("grounded"));
        Assert.Equal(0f, animator.GetFloat("never written"));
        Assert.Empty(_errors);
    }

    /// <summary>
    /// The first write fixes the parameter's kind. The later bool write changes nothing, the float
    /// keeps its 1, and reading it as a bool gives false without adding a second error.
    /// </summary>
    [Fact]
    public void Writing_a_parameter_as_another_kind_is_refused_and_logged()
    {
        Animator animator = MakeRide();
        animator.SetFloat("run", 1f);
        animator.SetBool("run", true);
        Assert.False(animator.GetBool("run"));
        Assert.Equal(1f, animator.GetFloat("run"));
        Assert.Single(_errors);
    }

    /// <summary>
    /// Unlike a missing state name in Play, these two mistakes throw at the call instead of going
    /// to the log.
    /// </summary>
    [Fact]
    public void Only_layer_zero_exists_and_state_names_are_unique()
    {
        Animator animator = MakeRide();
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.GetCurrentAnimatorStateInfo(1));
        Assert.Throws<ArgumentException>(() => animator.AddState("Play", 1f));
    }

    /// <summary>
    /// Jump ends after 0.1 seconds, but the run lasts half a second, so the missing state goes on
    /// being needed for many frames. The single error shows that it is not logged on each of them.
    /// </summary>
    [Fact]
    public void A_next_state_that_does_not_exist_holds_and_is_reported_once()
    {
        Animator animator = null!;
        _world.Build(() =>
        {
            animator = _world.CreateObject("figure").AddComponent<Animator>();
            animator.AddState("Jump", 0.1f, next: "Land");
        });
        Run(30);
        Assert.Equal("Jump", animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Single(_errors);
    }

    /// <summary>
    /// Plays a state from its Start and records the normalised time in each late update. The test
    /// sets both fields inside Build, before the first step uses them.
    /// </summary>
    private sealed class Driver : Component
    {
        public Animator? animator;
        public List<float>? seen;

        protected override void Start() => animator!.Play("Start");

        protected override void LateUpdate() => seen!.Add(animator!.GetCurrentAnimatorStateInfo(0).NormalizedTime);
    }

    /// <summary>
    /// Calls Play as soon as it is enabled, which happens during Instantiate, so the animator may
    /// be asked for a state before its own enable step has run.
    /// </summary>
    private sealed class PlaysOpenWhenEnabled : Component
    {
        protected override void OnEnable() => GetComponent<Animator>()!.Play("Open");
    }
}

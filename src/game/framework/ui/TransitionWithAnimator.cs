using Corvane.UIFramework;

namespace Brakka.UI;

public enum TransitionWithAnimatorStateNames { Show, Hide }

/// <summary>Plays the "Show" or "Hide" state of the screen's animator, on real time. A missing state ends at once.</summary>
public sealed class TransitionWithAnimator : UITransition
{
    public TransitionWithAnimatorStateNames StateName { get; set; }

    public override void Animate(Node target, Action? onTransitionCompleteCallback)
    {
        StopRoutines();
        StartRoutine(PlayThrough(target.Get<Animator>(), StateName.ToString(), onTransitionCompleteCallback));
    }

    private static IEnumerable<Wait> PlayThrough(Animator? animator, string state, Action? finishCallback)
    {
        animator?.RealTime = true;
        if (animator?.HasState(state) == true)
        {
            animator.Play(state);

            // A looping state has played through when its time wraps round.
            float reached = 0;
            while (animator.IsPlaying && animator.CurrentState == state && animator.NormalizedTime >= reached)
            {
                reached = animator.NormalizedTime;
                yield return Wait.NextFrame;
            }
        }

        finishCallback?.Invoke();
    }
}

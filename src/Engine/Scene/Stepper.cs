/*
 * Calls the lifecycle steps of running components frame by frame. SceneComponent.FollowOwner
 * enlists a component when it begins to run, and its Listed flags record which lists hold it. Step
 * and LateStep each start newcomers, then walk their lists. A component that stops is dropped on a
 * list's next pass, not at once.
 */
using System.Reflection;

namespace Engine;

[Flags]
internal enum Steps
{
    None = 0,
    Start = 1,
    FixedStep = 2,
    Step = 4,
    LateStep = 8,
}

/// <summary>Calls the running components each frame. Only those that override a step are listed for it.</summary>
internal static class Stepper
{
    private const double FixedInterval = 0.02;
    private const double LongestCatchUp = 0.2;

    private static readonly Dictionary<Type, Steps> Overridden = [];
    private static readonly StepList Starts = new(Steps.Start, LifeEvent.Start);
    private static readonly StepList FixedSteps = new(Steps.FixedStep, LifeEvent.FixedStep);
    private static readonly StepList FrameSteps = new(Steps.Step, LifeEvent.Step);
    private static readonly StepList LateSteps = new(Steps.LateStep, LifeEvent.LateStep);
    private static readonly StepList[] Lists = [Starts, FixedSteps, FrameSteps, LateSteps];
    private static double fixedTimeOwed;

    public static void Enlist(SceneComponent component)
    {
        var steps = StepsOf(component.GetType());
        // A type without its own Start counts as started at once.
        component.HasStarted |= !steps.HasFlag(Steps.Start);
        // One disabled and enabled again between passes is still listed; a second entry would step
        // it twice.
        steps &= ~component.Listed;
        if (component.HasStarted)
            steps &= ~Steps.Start;

        component.Listed |= steps;
        foreach (var list in Lists)
        {
            if ((steps & list.Kind) != 0)
                list.Components.Add(component);
        }
    }

    public static void Step()
    {
        Starts.Call();
        // With 0.05 seconds owed, two fixed steps run and 0.01 carries over. The cap forgets the
        // excess of a long frame.
        fixedTimeOwed = Math.Min(fixedTimeOwed + Clock.Delta, LongestCatchUp);
        for (; fixedTimeOwed >= FixedInterval; fixedTimeOwed -= FixedInterval)
            FixedSteps.Call();
        FrameSteps.Call();
    }

    public static void LateStep()
    {
        // Components enabled during this frame's steps start here, before their first late step.
        Starts.Call();
        LateSteps.Call();
    }

    public static void Clear()
    {
        fixedTimeOwed = 0;
        foreach (var list in Lists)
            list.Components.Clear();
    }

    private static Steps StepsOf(Type type)
    {
        if (Overridden.TryGetValue(type, out var steps))
            return steps;

        foreach (var list in Lists)
        {
            // Found by name, so the Steps names must match SceneComponent's methods.
            var method = type.GetMethod(list.Kind.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method?.DeclaringType != typeof(SceneComponent))
                steps |= list.Kind;
        }

        return Overridden[type] = steps;
    }

    private sealed class StepList(Steps kind, LifeEvent moment)
    {
        public Steps Kind => kind;

        public List<SceneComponent> Components { get; } = [];

        /// <summary>Calls each component in the order of enlisting and drops those that have stopped.</summary>
        public void Call()
        {
            // Kept entries move down in place. Count is read anew each turn, so components
            // enlisted during the pass are reached too.
            var kept = 0;
            for (var i = 0; i < Components.Count; i++)
            {
                var component = Components[i];
                if (!component.IsRunning || kind == Steps.Start)
                    component.Listed &= ~kind;
                else
                    Components[kept++] = component;

                // One not yet started stays listed but is skipped until Starts reaches it.
                if (component.IsRunning && (component.HasStarted || kind == Steps.Start))
                {
                    // Set before the call, so a Start that throws is not repeated.
                    component.HasStarted = true;
                    component.Notify(moment);
                }
            }

            Components.RemoveRange(kept, Components.Count - kept);
        }
    }
}

/*
 * Lists the moments in an object's life, from waking to destruction.
 */
namespace Engine;

internal enum LifeEvent
{
    Wake,
    Enable,
    Start,
    FixedStep,
    Step,
    LateStep,
    AncestorsChanged,
    Pause,
    Resume,
    Quit,
    Disable,
    Destroy,
}

/*
 * Sorts a move's result; replay and search continue only from Changed.
 */
namespace Glowpath.Rules;

public enum StepOutcome
{
    Changed,
    Wasted,
    Destroyed,
}

namespace Fuzz;

/// <summary>What one case did: read, refused with a reported problem, threw past the code under test, or ran over the time bound.</summary>
public enum CaseOutcome
{
    Accepted,
    Refused,
    Crashed,
    Hung,
}

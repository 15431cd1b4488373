/*
 * Counts the outcomes of one target's cases and keeps the shortest input for a crash and for a
 * hang, since a short input is easier to study. Add is called once per finished case and Print
 * writes the totals at the end. Each outcome raises Tried and one other counter, so the four
 * outcome counts add up to Tried.
 */
namespace Fuzz;

/// <summary>The figures of one target, and the smallest input that crashed and that hung.</summary>
public sealed class FuzzTally(string target)
{
    public string Target { get; } = target;

    public int Tried { get; private set; }

    public int Accepted { get; private set; }

    public int Refused { get; private set; }

    public int Crashed { get; private set; }

    public int Hung { get; private set; }

    public (byte[] Input, string Fault)? SmallestCrash { get; private set; }

    public byte[]? SmallestHang { get; private set; }

    /// <summary>
    /// The input array is kept by reference, so the caller must not change it afterwards. The fault
    /// is read only for a crash.
    /// </summary>
    public void Add(CaseOutcome outcome, byte[] input, Exception? fault)
    {
        Tried++;
        switch (outcome)
        {
            case CaseOutcome.Accepted:
                Accepted++;
                break;
            case CaseOutcome.Refused:
                Refused++;
                break;
            case CaseOutcome.Crashed:
                Crashed++;
                // The strict comparison keeps the first of several crashes of equal length. The
                // exception is turned into text at once, so only the string is held.
                if (SmallestCrash is not { } crash || input.Length < crash.Input.Length)
                {
                    SmallestCrash = (input, $"{fault?.GetType().Name}: {fault?.Message}\n{fault?.StackTrace}");
                }

                break;
            case CaseOutcome.Hung:
                Hung++;
                if (SmallestHang is null || input.Length < SmallestHang.Length)
                {
                    SmallestHang = input;
                }

                break;
        }
    }

    public void Print(TextWriter output)
    {
        output.WriteLine($"{Target}: {Tried} cases tried, {Accepted} read, {Refused} refused, {Crashed} crashed, {Hung} hung");
        if (SmallestCrash is { } crash)
        {
            // The whole input is printed as hex, two digits per byte, so that the case can be
            // rebuilt from the output.
            output.WriteLine($"  smallest crash ({crash.Input.Length} bytes): {Convert.ToHexString(crash.Input)}");
            // Indents each further line of the message and stack trace under the target's heading.
            output.WriteLine("  " + crash.Fault.Replace("\n", "\n  ", StringComparison.Ordinal));
        }

        if (SmallestHang is { } hang)
        {
            output.WriteLine($"  smallest hang ({hang.Length} bytes): {Convert.ToHexString(hang)}");
        }
    }
}

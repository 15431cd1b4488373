namespace Engine;

/// <summary>
/// The log of a check that runs again and again (a pass each second until an answer comes): a line is
/// written only when its place in the pass says something other than it said the time before, so the log
/// holds what changed, not every pass. A place is the line itself, or a name for the lines that can stand
/// there (an outcome that is an error one time and a status the next).
/// </summary>
public sealed class ChangeLog(Log log)
{
    private readonly Dictionary<string, string> _said = new(StringComparer.Ordinal);

    /// <summary>Logs <paramref name="line"/> unless its place said just that last time.</summary>
    public void Info(string line, string? place = null)
    {
        if (IsNews(line, place))
        {
            log.Info(line);
        }
    }

    /// <summary>As <see cref="Info"/>, for an error.</summary>
    public void Error(string line, string? place = null)
    {
        if (IsNews(line, place))
        {
            log.Error(line);
        }
    }

    private bool IsNews(string line, string? place)
    {
        place ??= line;
        lock (_said)
        {
            if (_said.TryGetValue(place, out var said) && said == line)
            {
                return false;
            }

            _said[place] = line;
            return true;
        }
    }
}

namespace _project.Levels.Power;

/// <summary>The value of the last row at or below a level, in a table authored in increasing levels.</summary>
internal static class StepTable
{
    public static int Lookup<T>(
        IReadOnlyList<T>? rows,
        int level,
        Func<T, int> levelOf,
        Func<T, int> valueOf,
        string emptyMessage
    )
    {
        if (rows is null || rows.Count == 0)
            throw new InvalidOperationException(emptyMessage);
        if (level < levelOf(rows[0]))
            return 0;
        var value = 0;
        foreach (var row in rows)
        {
            if (levelOf(row) > level)
                break;
            value = valueOf(row);
        }
        return value;
    }
}

namespace Tovrin.Engine.Content;

/// <summary>Turns a failed <see cref="IChecked"/> rule into an error at the line that set the member.</summary>
public sealed class ContentCheck(Func<string, ContentNode> placeOf, ICollection<string> problems)
{
    public void Fail(string member, string message) => problems.Add(placeOf(member).Error(message).Message);

    public void Require(bool holds, string member, string message)
    {
        if (!holds)
            Fail(member, message);
    }

    /// <summary>Runs an asset's own rules, as the linter does, and refuses with the first that fails.</summary>
    /// <exception cref="ContentException">A rule fails.</exception>
    public static void Enforce(IChecked subject, string file)
    {
        List<string> problems = [];
        var top = new ContentNode(file, 1, "");
        subject.Check(new ContentCheck(_ => top, problems));
        if (problems is [var first, ..])
            throw new ContentException(first);
    }
}

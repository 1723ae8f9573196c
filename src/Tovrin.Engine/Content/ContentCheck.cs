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
}

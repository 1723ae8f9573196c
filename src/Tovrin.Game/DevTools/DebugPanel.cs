using System.Text;

namespace Tovrin.Game.DevTools;

/// <summary>A scrolling page of developer text that lasts across scenes, made from its template on first use.</summary>
public sealed class DebugPanel : Component
{
    private const string TemplatePath = "Debug";

    // A word longer than this is broken, since the label breaks lines at blanks only.
    private const int LongestRun = 40;

    public required Label debugText;
    public required Entity scrollObject;

    public static DebugPanel Get
    {
        get
        {
            if (!Alive(field))
            {
                field = Resources.Load<Template>(TemplatePath).Instantiate<DebugPanel>();
                field.Entity.KeepAcrossScenes();
            }
            return field;
        }
        private set;
    }

    public void SendMessage(string message)
    {
        var text = new StringBuilder(debugText.Text);
        var run = 0;
        foreach (var letter in message)
        {
            run = letter is ' ' or '\n' ? 0 : run + 1;
            if (run == LongestRun)
            {
                text.Append('\n');
                run = 1;
            }
            text.Append(letter);
        }
        debugText.Text = text.Append('\n').ToString();
    }

    public void Clear() => debugText.Text = "";

    public void SwitchState() => scrollObject.SetActive(!scrollObject.ActiveSelf);

    protected override void OnCreate() => Get = this;
}

using Dravon;

namespace Content;

/// <summary>Fills the dialog scene's dialog at its start and sends the rising word up, then again on each tap of its button.</summary>
public sealed class DialogDemo : Behaviour
{
    public Dialog dialog = null!;
    public Message message = null!;

    public override void Start()
    {
        dialog.Show(TestDialogScene.DialogText);
        Rise();
    }

    public void Rise() => message.Display(TestDialogScene.MessageText, TestDialogScene.RiseSeconds);
}

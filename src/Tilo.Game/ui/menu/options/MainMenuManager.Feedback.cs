/*
 * Opens the store page and runs the feedback window, which is reset each time it opens and closes
 * as soon as the mail has been handed to the links.
 */
namespace Tilo.Game;

// The store page and the feedback mail.
public sealed partial class MainMenuManager
{
    public required StoreLinks links;
    public required SceneObject wMail;

    /// <summary>Content gives its options as text keys.</summary>
    public required Dropdown mailSubject;
    public required TextField mailObject;

    public void RateTheGame() => links.OpenStorePage();

    public void Mail_Click()
    {
        mailSubject.Index = 0;
        mailObject.Value = "";
        sfxSound.ButtonYesClick();
        OpenOverTitle(wMail);
        Ui.Select(mailObject);
    }

    public void SendMail_Click()
    {
        links.WriteToSupport(mailSubject.Chosen, mailObject.Value);
        MailClose_Click();
    }

    public void MailClose_Click() => BackToTitle(wMail);

    /// <summary>
    /// Overwrites the keys with their translations, so a second call would look up words instead of
    /// keys.
    /// </summary>
    private void TranslateMailSubjects() => mailSubject.Options = mailSubject.Options.ConvertAll(Localize);
}

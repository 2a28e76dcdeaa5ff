/*
 * Opens the about and login windows from their templates through the shared Show, with no
 * callbacks passed.
 */
namespace Zundo;

public sealed partial class MatchGUIController
{
    public AboutPU? AboutTemplate;
    public LoginWindowController? LoginTemplate;

    public AboutPU? ShowAbout() => Show(AboutTemplate, nameof(AboutTemplate), null, null, null, null);

    public LoginWindowController? ShowLogin() => Show(LoginTemplate, nameof(LoginTemplate), null, null, null, null);
}

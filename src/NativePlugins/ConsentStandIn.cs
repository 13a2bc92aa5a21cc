using Hearth;

namespace NativePlugins;

/// <summary>
/// Desktop stand-in for the consent plugin (com.orvo.vantorgdpr.VantorGDPR). Once the game has
/// registered its callback object the policy is ready; on a run where the base policy has not been
/// accepted yet it opens the consent dialog in the game window. Accepting stores the answer in the
/// data folder and reports "policyAccepted" and "policyCompleted"; a later run reads it back and
/// does not ask again.
/// </summary>
public sealed class ConsentStandIn : StandInPlugin
{
    public const string JavaClassName = "com.orvo.vantorgdpr.VantorGDPR";
    public const string BasePolicy = "base";
    public const string RegisterPolicy = "register";

    private readonly ConsentSettings settings;
    private readonly Func<string> dataDirectory;
    private ConsentRecord? record;
    private ConsentDialog? dialog;

    /// <param name="dataDirectory">Where the answers are kept; read when first needed.</param>
    public ConsentStandIn(ConsentSettings settings, Func<string> dataDirectory, bool debug = false)
        : base(JavaClassName, "VantorGDPR", debug)
    {
        this.settings = settings ?? throw new ArgumentNullException(nameof(settings));
        this.dataDirectory = dataDirectory ?? throw new ArgumentNullException(nameof(dataDirectory));

        AcceptDelegate();
        Method("showPolicyContent", () => ShowDialog(registerPolicy: false));
        Method("showRegisterPolicyContent", () => ShowDialog(registerPolicy: true));
        Method("acceptBasePolicy", () => Accept(registerPolicy: false));
        Method("acceptRegisterPolicy", () => Accept(registerPolicy: true));
        Function("getPrivacyUrl", () => settings.PrivacyUrl);
        Function("getEulaUrl", () => settings.EulaUrl);
        Function("getTosUrl", () => settings.TermsUrl);
        Function("getBaseText", () => settings.BaseText);
        Function("getRegisterText", () => settings.RegisterText);
        Function("isPolicyReady", () => IsActivated);
        Function("isBasePolicyRequired", () => !Record.BaseAccepted);
        Function("isRegisterPolicyRequired", () => !Record.RegisterAccepted);
        Function("isBasePolicyAccepted", () => Record.BaseAccepted);
        Function("isRegisterPolicyAccepted", () => Record.RegisterAccepted);
    }

    /// <summary>The dialog on screen, if any.</summary>
    public ConsentDialog? OpenDialog => dialog != null && dialog.IsOpen ? dialog : null;

    private ConsentRecord Record => record ??= ConsentRecord.Open(dataDirectory());

    protected override void OnActivated()
    {
        Send("policyReady", "");
        if (!Record.BaseAccepted) ShowDialog(registerPolicy: false);
    }

    private void ShowDialog(bool registerPolicy)
    {
        if (OpenDialog is { } open)
        {
            if (open.IsRegisterPolicy == registerPolicy) return;
            open.Close();
        }
        dialog = ConsentDialog.Open(settings, registerPolicy, () => Accept(registerPolicy));
        Send("policyShown", "");
    }

    private void Accept(bool registerPolicy)
    {
        string which = registerPolicy ? RegisterPolicy : BasePolicy;
        if (!Record.Accept(registerPolicy, out var failure)) Send("policyError", failure ?? "");
        if (OpenDialog is { } open && open.IsRegisterPolicy == registerPolicy) open.Close();
        Send("policyAccepted", which);
        Send("policyCompleted", "");
    }
}

/*
 * Shows and hides the profile panel, refusing to hide it while the name is empty. A completed
 * close sets closeProfile, which the next opening uses up to reload the saved name. A refused
 * close brings up a notice that CloseEmptyName dismisses.
 */
using Zentorra.Game.Profile;
using Zentorra.Game.State;

namespace Zentorra.Game.Lobby;

public sealed partial class Level
{
    public void OpenProfile()
    {
        GS.Inst!.IsCanTouch = true;
        Click();
        btn_nm_done?.SetActive(false);
        EditProfile_D.Show(true);
        Open(EditProfile);
        // Without a completed close beforehand the name field keeps its text.
        if (!closeProfile) return;
        if (UiProfile.Inst is { } profile)
        {
            profile.SetNameField(UiProfile.SavedName(world.Settings));
            profile.flag = "0";
        }
        BtnName?.SetActive(true);
        closeProfile = false;
    }

    /// <summary>Closes the profile; with an empty name it stays open and says a name is needed.</summary>
    public void CloseProfile()
    {
        Click();
        var profile = UiProfile.Inst;
        // A missing text component counts as empty too; with no UiProfile the panel simply closes.
        if (profile != null && string.IsNullOrEmpty(profile.ETxtName?.text))
        {
            CloseEmptyNameBox.Show(true);
            Grow(CloseEmptyNameBoxBG, 0.5f);
            BtnName?.SetActive(true);
            btn_nm_done?.SetActive(false);
            if (profile.u_name != null) profile.u_name.readOnly = true;
            profile.flag = "0";
            return;
        }
        closeProfile = true;
        Close(EditProfile);
        EditProfile_D.Show(false);
    }

    public void CloseEmptyName()
    {
        Click();
        CloseEmptyNameBox.Show(false);
        Shrink(CloseEmptyNameBoxBG, 0.5f);
    }
}

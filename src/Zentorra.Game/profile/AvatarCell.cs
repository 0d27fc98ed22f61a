using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Profile;

/// <summary>One portrait of the avatar store; its place among its siblings is its avatar number. Choosing costs nothing.</summary>
public sealed class AvatarCell : Component
{
    public Image? Avatar;
    public GameObject? SelectedImage;

    int Position
    {
        get
        {
            var parent = transform.Parent;
            if (parent is null) return 0;
            for (int i = 0; i < parent.childCount; i++)
                if (parent.GetChild(i) == transform) return i;
            return 0;
        }
    }

    public override void OnEnable() => AvatarScreen.OnDestroyAvatar += DestroyAvatar;

    public override void OnDisable() => AvatarScreen.OnDestroyAvatar -= DestroyAvatar;

    public void OnSelect()
    {
        world.Settings.SetInt(SettingsKeys.c_avatar, Position);
        // A portrait chosen replaces the player's own photo.
        world.Settings.DeleteKey(SettingsKeys.c_photo);
        AvatarScreen.Destroyavatar();
        SoundManager.Inst?.PlaySFX(9);
        if (Avatar?.sprite is { } picture) AvatarScreen.Inst?.ShowEverywhere(picture);
        if (AvatarScreen.Inst?.CloseAvtarScreen is { } panel)
        {
            panel.transform.localScale = System.Numerics.Vector3.Zero;
            GS.Inst?.All_Pop_Motion_Close(panel);
        }
    }

    /// <summary>Shows the mark exactly when this cell is the saved choice.</summary>
    public void DestroyAvatar()
    {
        var store = world.Settings;
        bool chosen = !PlayerPhoto.InUse(store) && store.HasKey(SettingsKeys.c_avatar) && store.GetInt(SettingsKeys.c_avatar, -1) == Position;
        SelectedImage?.SetActive(chosen);
    }
}

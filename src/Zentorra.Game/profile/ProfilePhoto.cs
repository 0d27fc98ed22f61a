using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.Session;
using Zentorra.Game.State;

namespace Zentorra.Game.Profile;

/// <summary>The profile's photo button and what becomes of a picked photo: the avatar everywhere, or a notice of why not.</summary>
public sealed class ProfilePhoto : Component
{
    public override void Start() => AndroidNativeAccessor.OnPickPhotoFromGallery += Picked;

    public override void OnDestroy() => AndroidNativeAccessor.OnPickPhotoFromGallery -= Picked;

    /// <summary>The photo button.</summary>
    public void PickPhoto()
    {
        SoundManager.Inst?.PlaySFX(0);
        AndroidNativeAccessor.Inst?.OnGalleryOpen();
    }

    void Picked(string path)
    {
        if (!PlayerPhoto.TryUse(world, path, out var message))
        {
            world.Log.Info("photo: not used (" + message + ")");
            Level.Inst?.ShowInfo("PHOTO NOT USED", message + " Nothing was changed.");
            return;
        }
        SoundManager.Inst?.PlaySFX(9);
        AvatarScreen.Destroyavatar();
        AvatarScreen.Inst?.ShowEverywhere(PlayerPhoto.PictureName);
        // As after choosing a portrait, the store closes on the profile showing the new picture.
        if (AvatarScreen.Inst?.CloseAvtarScreen is { } panel)
        {
            panel.transform.localScale = System.Numerics.Vector3.Zero;
            GS.Inst?.All_Pop_Motion_Close(panel);
        }
        world.Service<GameEvents>()?.Other("photo", "used");
        Level.Inst?.ShowInfo("NEW PHOTO", message);
    }
}

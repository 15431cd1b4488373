/*
 * Gives the possible notification permission states, with NotDetermined as the default value.
 */
namespace Packs.Notification;

public enum PermissionStatus
{
    NotDetermined = 0,
    Denied = 1,
    Authorized = 2,
}

/*
 * Provides a component whose reward call returns without changing anything.
 */
namespace Kerbside.Game;

// TODO
public partial class SubscriptionDlg : Component
{
    public void GetReward() { }
}

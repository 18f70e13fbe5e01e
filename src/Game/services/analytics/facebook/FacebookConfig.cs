/*
 * Gives FacebookInitializer its own settings type, adding nothing to BaseSdkConfig.
 */
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.Facebook;

public sealed class FacebookConfig : BaseSdkConfig;

namespace Game.Tests.data;

/// <summary>A test that runs the openssl command line as the reference cipher; skipped with a reason when it is not installed.</summary>
public sealed class OpensslFactAttribute : FactAttribute
{
    public OpensslFactAttribute()
    {
        if (Openssl.Path == null) Skip = "the openssl command is not installed (apt-get install openssl)";
    }
}

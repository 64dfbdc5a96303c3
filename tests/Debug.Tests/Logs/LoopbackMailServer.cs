/*
 * Hosts an SMTP server inside the test process and records what clients send. The constructor
 * finds a free port, registers a Clerk for logins and another for messages, and starts the server
 * in the background. The clerks write to the Logins and Received queues, which tests read; these
 * are concurrent because the server works on other threads. Dispose cancels the token that the
 * server runs on.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.ComponentModel;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace DebugTests;

/// <summary>A real SMTP server that takes mail only after STARTTLS and a login.</summary>
public sealed class LoopbackMailServer : IDisposable
{
    public const string User = "game@example.test";
    public const string Password = "correct horse";

    private readonly CancellationTokenSource _stop = new();

    public LoopbackMailServer(X509Certificate2 certificate)
    {
        // Port 0 lets the system choose a free one. The probe must be closed before the server can
        // listen there, hence the block.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        var options = new SmtpServerOptionsBuilder()
            .ServerName("localhost")
            .Endpoint(endpoint =>
                endpoint
                    .Endpoint(new IPEndPoint(IPAddress.Loopback, Port))
                    .AuthenticationRequired()
                    .AllowUnsecureAuthentication(false)
                    .Certificate(certificate)
            )
            .Build();
        var services = new ServiceProvider();
        services.Add((IMessageStore)new Clerk(this));
        services.Add((IUserAuthenticator)new Clerk(this));
        // The task isn't awaited, since it lasts until the token is cancelled.
        _ = new SmtpServer.SmtpServer(options, services).StartAsync(_stop.Token);
    }

    public int Port { get; }

    public ConcurrentQueue<string> Logins { get; } = [];

    public ConcurrentQueue<(bool IsSecure, string To, string Text)> Received { get; } = [];

    public void Dispose() => _stop.Cancel();

    // A class of its own, because the library disposes of each service after using it.
    private sealed class Clerk(LoopbackMailServer server) : IMessageStore, IUserAuthenticator
    {
        public Task<bool> AuthenticateAsync(
            ISessionContext context,
            string user,
            string password,
            CancellationToken token
        )
        {
            // Recorded before the check, so refused logins are listed too.
            server.Logins.Enqueue(user);
            return Task.FromResult((user, password) == (User, Password));
        }

        public Task<SmtpResponse> SaveAsync(
            ISessionContext context,
            IMessageTransaction transaction,
            ReadOnlySequence<byte> buffer,
            CancellationToken token
        )
        {
            // Throws unless the message has exactly one recipient.
            var to = transaction.To.Single();
            // The text is the message as sent, headers included, with no MIME decoding.
            server.Received.Enqueue((context.Pipe.IsSecure, $"{to.User}@{to.Host}", Encoding.UTF8.GetString(buffer)));
            return Task.FromResult(SmtpResponse.Ok);
        }
    }
}

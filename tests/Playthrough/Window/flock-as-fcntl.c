/*
 * Preloaded into the game (LD_PRELOAD) by the tests of its lock on the data folder.
 *
 * It gives flock() the meaning that the Linux NFS client gives it: a lock on the whole file, taken with fcntl(), that
 * belongs to the process and not to the open file. A second handle from the same process then takes the lock as well,
 * and closing any handle on the file frees the lock of them all. LOCK_NB asks for F_SETLK, which does not wait.
 *
 * The locks that the game asks of fcntl() itself are its own to take, and this lets them through unchanged.
 *
 * Read from the environment at each call:
 *   FLOCK_TRACE=FILE  adds a line to FILE for each call of flock(), and for each lock taken or freed through fcntl() as
 *                     the flock() that it stands for (LOCK_SH, LOCK_EX or LOCK_UN): the process, the file's path, the
 *                     operation and the result.
 *   FLOCK_PAUSE=NAME  makes the first lock asked for on a file of that name (such as in-use.2.lock), of flock() or of
 *   FLOCK_MARK=FILE   fcntl(), wait before it is taken: the call makes FILE, and goes on once FILE is removed.
 *   FLOCK_REAL=1      takes the real flock() in place of fcntl(), to pause alone.
 */
#define _GNU_SOURCE
#include <dlfcn.h>
#include <errno.h>
#include <fcntl.h>
#include <stdarg.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/file.h>
#include <unistd.h>

typedef int (*fcntl_call)(int, int, ...);

static int real_fcntl(int fd, int command, void *argument)
{
    static fcntl_call real;
    if (!real)
        real = (fcntl_call)dlsym(RTLD_NEXT, "fcntl");
    return real(fd, command, argument);
}

static void trace_call(int fd, int operation, int result)
{
    int error = errno;
    const char *trace = getenv("FLOCK_TRACE");
    FILE *out = trace ? fopen(trace, "ae") : NULL;
    if (out) {
        char link[64], path[4096] = "";
        snprintf(link, sizeof link, "/proc/self/fd/%d", fd);
        ssize_t length = readlink(link, path, sizeof path - 1);
        path[length > 0 ? length : 0] = '\0';
        fprintf(out, "%d %s %d %d\n", (int)getpid(), path, operation, result);
        fclose(out);
    }
    errno = error;
}

static int lock_of_the_process(int fd, int operation)
{
    struct flock whole = {.l_whence = SEEK_SET, .l_start = 0, .l_len = 0};
    switch (operation & ~LOCK_NB) {
    case LOCK_SH: whole.l_type = F_RDLCK; break;
    case LOCK_EX: whole.l_type = F_WRLCK; break;
    case LOCK_UN: whole.l_type = F_UNLCK; break;
    default: errno = EINVAL; return -1;
    }
    if (real_fcntl(fd, (operation & LOCK_NB) ? F_SETLK : F_SETLKW, &whole) == 0)
        return 0;
    /* fcntl() refuses a lock held elsewhere with EACCES or EAGAIN, where flock() says EWOULDBLOCK. */
    if (errno == EACCES)
        errno = EWOULDBLOCK;
    return -1;
}

/* Holds the first lock asked for on a file of the name FLOCK_PAUSE back until FLOCK_MARK is removed. */
static void pause_before_lock(int fd)
{
    char link[64], path[4096] = "";
    snprintf(link, sizeof link, "/proc/self/fd/%d", fd);
    ssize_t length = readlink(link, path, sizeof path - 1);
    path[length > 0 ? length : 0] = '\0';
    const char *name = strrchr(path, '/') ? strrchr(path, '/') + 1 : path;

    static int paused;
    const char *pause = getenv("FLOCK_PAUSE"), *mark = getenv("FLOCK_MARK");
    if (!paused && pause && mark && strcmp(name, pause) == 0) {
        paused = 1;
        close(open(mark, O_WRONLY | O_CREAT | O_CLOEXEC, 0644));
        while (access(mark, F_OK) == 0)
            usleep(10000);
    }
}

int flock(int fd, int operation)
{
    if ((operation & ~LOCK_NB) != LOCK_UN)
        pause_before_lock(fd);

    int result;
    if (getenv("FLOCK_REAL")) {
        int (*real)(int, int) = (int (*)(int, int))dlsym(RTLD_NEXT, "flock");
        result = real(fd, operation);
    } else {
        result = lock_of_the_process(fd, operation);
    }
    trace_call(fd, operation, result);
    return result;
}

int fcntl(int fd, int command, ...)
{
    va_list arguments;
    va_start(arguments, command);
    void *argument = va_arg(arguments, void *);
    va_end(arguments);

    int is_lock = command == F_SETLK || command == F_SETLKW || command == F_OFD_SETLK || command == F_OFD_SETLKW;
    short type = is_lock ? ((struct flock *)argument)->l_type : F_UNLCK;
    if (is_lock && type != F_UNLCK)
        pause_before_lock(fd);
    int result = real_fcntl(fd, command, argument);
    if (is_lock)
        trace_call(fd, type == F_RDLCK ? LOCK_SH : type == F_WRLCK ? LOCK_EX : LOCK_UN, result);
    return result;
}

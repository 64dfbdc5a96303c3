/*
 * Preloaded into the game (LD_PRELOAD) by the tests of its lock on the data folder.
 *
 * It stands for a file system that takes every lock asked of it and holds none: flock() succeeds and does nothing.
 * With HOLLOW_LOCKS=all, read at each call, the locks of fcntl() are as hollow: F_SETLK, F_SETLKW, F_OFD_SETLK and
 * F_OFD_SETLKW succeed and do nothing, and F_GETLK and F_OFD_GETLK find the file free. Every other command of fcntl()
 * is made as the C library makes it.
 */
#define _GNU_SOURCE
#include <dlfcn.h>
#include <fcntl.h>
#include <stdarg.h>
#include <stdlib.h>
#include <string.h>

int flock(int fd, int operation)
{
    (void)fd;
    (void)operation;
    return 0;
}

static int hollow(const char *call, int fd, int command, void *argument)
{
    const char *which = getenv("HOLLOW_LOCKS");
    if (which && strcmp(which, "all") == 0) {
        switch (command) {
        case F_SETLK:
        case F_SETLKW:
        case F_OFD_SETLK:
        case F_OFD_SETLKW:
            return 0;
        case F_GETLK:
        case F_OFD_GETLK:
            ((struct flock *)argument)->l_type = F_UNLCK;
            return 0;
        }
    }
    int (*real)(int, int, ...) = (int (*)(int, int, ...))dlsym(RTLD_NEXT, call);
    return real(fd, command, argument);
}

int fcntl(int fd, int command, ...)
{
    va_list arguments;
    va_start(arguments, command);
    void *argument = va_arg(arguments, void *);
    va_end(arguments);
    return hollow("fcntl", fd, command, argument);
}

int fcntl64(int fd, int command, ...)
{
    va_list arguments;
    va_start(arguments, command);
    void *argument = va_arg(arguments, void *);
    va_end(arguments);
    return hollow("fcntl64", fd, command, argument);
}
